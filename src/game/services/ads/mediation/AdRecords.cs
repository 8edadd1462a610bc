namespace Ketra.Game.Services;

/// <summary>How a show ended, and on which network.</summary>
public sealed record AdResult(AdService.V2PShowResult result, AdNetwork network);

/// <summary>A show that started or ended, with the place that offered it.</summary>
public sealed record AdWatched(AdService.V2PShowResult result, AdNetwork network, AdPlacement placement)
{
    public Dictionary<string, object> asDictionary() => new()
    {
        ["Placement"] = placement.ToString(),
        ["Network"] = network.ToString(),
        ["Result"] = result.ToString(),
    };
}

/// <summary>One step of the preloading: an adapter is asked because it and all before it have no ad.</summary>
/// <param name="timeStampSinceNoAds">When the first adapter was seen without an ad, in ticks of the device's clock.</param>
public sealed record AdLoadRequest(AdProvider provider, List<AdProvider> alreadyTriedProviders, long timeStampSinceNoAds)
{
    public Dictionary<string, object> asDictionary(long now)
    {
        var parameters = new Dictionary<string, object>
        {
            ["SecondsWithoutAds"] = Math.Round(TimeSpan.FromTicks(now - timeStampSinceNoAds).TotalSeconds),
            ["Provider"] = provider.GetId().ToString(),
        };
        foreach (var (i, tried) in alreadyTriedProviders.Index())
            parameters[$"Previous_Provider_{i}"] = tried.GetId().ToString();
        return parameters;
    }
}
