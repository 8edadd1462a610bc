/*
 * Defines the \"sign\" command, which goes through a folder and its subfolders and renews the
 * signature at the head of each file. Command describes the argument and hands the folder to Run,
 * whose result is the exit code. Files whose signature still fits are not written, so a second run
 * changes nothing.
 */
using System.CommandLine;
using Ketra.Game.Foundation;

namespace Ketra.Tools;

/// <summary>Signs the shipped tables and settings again after an edit.</summary>
internal static class Sign
{
    public static Command Command
    {
        get
        {
            var folder = new Argument<DirectoryInfo>("folder")
            {
                Description = "The folder whose files are signed.",
                DefaultValueFactory = _ => new DirectoryInfo(Path.Combine("src", "game", "data")),
            };
            var command = new Command("sign", "Sign the shipped tables and settings after an edit.") { folder };
            command.SetAction(parsed => Run(parsed.GetRequiredValue(folder)));
            return command;
        }
    }

    static int Run(DirectoryInfo folder)
    {
        if (!folder.Exists)
        {
            Console.Error.WriteLine($"There is no folder {folder}. Run this at the root of the repository.");
            return 1;
        }

        var signer = new MessageSigner();
        // There is no filter by file type, so whatever lies in the folder is read as text and
        // signed.
        foreach (var file in folder.EnumerateFiles("*", SearchOption.AllDirectories))
        {
            var text = File.ReadAllText(file.FullName);
            // A merge of two edits can leave the signature lines of both.
            var lines = text.Split('\n').SkipWhile(line => line.StartsWith(MessageSigner.ID, StringComparison.Ordinal));
            // Only signature lines at the top were skipped. Splitting and joining at the line feed
            // alone leaves carriage returns in place.
            var signed = signer.Sign(string.Join('\n', lines));
            if (signed == text)
                continue;
            File.WriteAllText(file.FullName, signed);
            Console.WriteLine($"Signed {Path.GetRelativePath(folder.FullName, file.FullName)}");
        }
        return 0;
    }
}
