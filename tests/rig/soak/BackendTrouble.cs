/*
 * Hooks into the world's web server and into each player's request delays, so the players must
 * have been added before it is made. DelaysOf counts the ranked saves as they are sent and starts
 * the trouble at the chosen one. While IsOn then holds, requests either fail or come back late, as
 * goesDown settled at the start.
 */
namespace Ketra.Rig;

/// <summary>Takes the backend down, or slows it, just as one of the saves that carry a match's rewards is sent.</summary>
sealed class BackendTrouble
{
    const double SlowestSeconds = 25;

    readonly SoakRun run;
    readonly Random random;
    readonly bool goesDown;
    int savesToSpare;
    double until, lastAnswerAt;

    public BackendTrouble(SoakRun run, Random random)
    {
        (this.run, this.random) = (run, random);
        goesDown = random.Next(2) == 0;
        savesToSpare = random.Next(2) == 0 ? 0 : random.Next(3 * run.Players.Count);
        run.World.WebServer = request =>
            goesDown && IsOn ? WebResponse.Failed("Cannot connect") : run.World.Server.Answer(request);
        foreach (var player in run.Players)
            player.Client.Web.Delays = request => DelaysOf(request, player);
    }

    /// <summary>
    /// A slow answer can outlast the trouble itself: with until at 100, a request sent at 99 that
    /// takes 20 s there and 25 s back keeps this true until 144.
    /// </summary>
    public bool IsOn => run.Now < Math.Max(until, lastAnswerAt);

    (TimeSpan, TimeSpan) DelaysOf(WebRequest request, SoakPlayer sender)
    {
        var isSave = request.Url.EndsWith("ExecuteCloudScript", StringComparison.Ordinal);
        var isRanked = sender.Payments.Count > 0 || sender.Game is { LocalEndRank.HasValue: true };
        // Only ranked saves lower the count, and once below zero it no longer matches, so the
        // trouble does not start again.
        if (isSave && isRanked && savesToSpare-- == 0)
        {
            until = run.Now + random.Between(2, 60);
            run.CountFault(goesDown ? "BackendDown" : "BackendSlow", $"at a save of {sender.Client.Name}");
        }

        if (goesDown || run.Now >= until)
            return default;

        var (there, back) = (random.Between(0, SlowestSeconds), random.Between(0, SlowestSeconds));
        lastAnswerAt = Math.Max(lastAnswerAt, run.Now + there + back);
        return (TimeSpan.FromSeconds(there), TimeSpan.FromSeconds(back));
    }
}
