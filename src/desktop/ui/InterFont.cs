using System.Reflection;
using SkiaSharp;

namespace Ketra.Desktop;

/// <summary>Unpacks the game's typeface from the font package that is embedded in the program.</summary>
static class InterFont
{
    public static SKTypeface LoadBold()
    {
        using var package = new MemoryStream();
        using (var embedded = typeof(InterFont).Assembly.GetManifestResourceStream("InterPackage")!)
            embedded.CopyTo(package);
        using var archive = new BinaryReader(
            Assembly.Load(package.ToArray()).GetManifestResourceStream("!AvaloniaResources")!);

        // The archive is an index (length, version, count, entries) and then the files, whose offsets count from there.
        int filesStart = sizeof(int) + archive.ReadInt32();
        archive.ReadInt32();
        for (int remaining = archive.ReadInt32(); remaining > 0; remaining--)
        {
            var (path, offset, size) = (archive.ReadString(), archive.ReadInt32(), archive.ReadInt32());
            if (!path.EndsWith("Inter-Bold.ttf", StringComparison.Ordinal))
                continue;
            archive.BaseStream.Position = filesStart + offset;
            return SKTypeface.FromData(SKData.CreateCopy(archive.ReadBytes(size)));
        }
        throw new InvalidDataException("The font package holds no bold Inter.");
    }
}
