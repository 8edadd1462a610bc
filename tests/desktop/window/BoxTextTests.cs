/*
 * Checks where a message is broken into lines for a box of limited width, from sentences that fit
 * to words wider than a whole line.
 */
using Ketra.Desktop;

namespace Ketra.Tests.Desktop;

public sealed class BoxTextTests
{
    /// <summary>
    /// Width is measured by letter shapes, not by count: a line of 58 mostly narrow characters fits
    /// into 50 letter widths, while a line of W holds far fewer. A word that fits a line by itself
    /// moves down whole. A longer one is split after a slash if it has one, and otherwise starts a
    /// new line and is cut where that is full.
    /// </summary>
    [Theory]
    [InlineData("The data folder cannot be written.", "The data folder cannot be written.")]
    [InlineData(
        "Another running copy of Ketra is using the data folder \"/home/someone/.local/share/Ketra\"; close that copy.",
        "Another running copy of Ketra is using the data folder\n" +
        "\"/home/someone/.local/share/Ketra\"; close that copy.")]
    [InlineData(
        "The data folder /home/a-player-with-a-long-name/Documents/Games/Saved/Ketra/server is a file; move it.",
        "The data folder /home/a-player-with-a-long-name/Documents/\nGames/Saved/Ketra/server is a file; move it.")]
    [InlineData(
        @"In C:\Users\a-player-with-a-long-name\AppData\Roaming\Ketra there is no room.",
        "In\nC:\\Users\\a-player-with-a-long-name\\AppData\\Roaming\\Ketra\nthere is no room.")]
    [InlineData(
        "--size needs two numbers, not \"720x128000000000000000000000000000000000000000000000000000000\".",
        "--size needs two numbers, not\n\"720x128000000000000000000000000000000000000000000\n000000000000\".")]
    [InlineData(
        "Not \"WWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW\".",
        "Not\n\"WWWWWWWWWWWWWWWWWWWWWWWWWWWWWW\nWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW\nWWWWWWWWW\".")]
    public void A_sentence_is_broken_at_blanks_and_a_word_too_wide_for_a_line_after_a_slash_or_where_it_is_full(
        string sentence, string wrapped) =>
        Assert.Equal(wrapped, BoxText.Wrap(sentence, width: 50 * BoxText.Letter));
}
