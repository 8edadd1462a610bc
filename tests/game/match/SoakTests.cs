namespace Ketra.Tests.Match;

public sealed class SoakTests
{
    // What each seed broke when it was chosen. A change to the bots or the arenas deals them other matches.
    [Theory]
    [InlineData(12)] // a deposed master was healed by rejoining
    [InlineData(19)] // the master crashed between the ranks and the end, and the runner-up was named winner
    [InlineData(37)] // a deposed master saw a dead bot rise
    [InlineData(52)] // two masters gave away the same pick-ups
    [InlineData(73)] // a winner who minimised at the end went unpaid
    [InlineData(299)] // a player back from a held line heard of many old drops at once, and refused the last of them
    [InlineData(393575194)] // a master that lost its role saw its bot healed by a late receipt, then rejoined
    [InlineData(1100001105)] // a master back from a pause had a bot where the room last heard of it, and from when
    [InlineData(1100002352)] // a new master's stream of a bot came before the news of it, with the last one's drop
    [InlineData(1100006702)] // a player claimed the role while its own line was cut, and ran the bots from an old view
    [InlineData(1400000324)] // a new master heard of a broken wall and of its role at once, and left a second pick-up
    [InlineData(1800001103)] // a returning player's first drop lay where its picture had it, behind the master's own
    [InlineData(1800006168)] // a call held up by a lossy line came with a send time later than the true one
    public void A_match_survives_its_faults(int seed) => Assert.Empty(SoakRun.Play(seed).Failures);

    [Fact]
    public void A_seed_replays_the_same_run() => Assert.Equal(SoakRun.Play(1).Story, SoakRun.Play(1).Story);
}
