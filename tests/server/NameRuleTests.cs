/*
 * Checks the server's rule for display names at its limits, with names just inside it and just
 * outside. Accepted names go through Device.Rename, and refused ones through Refusal, which posts
 * the raw request and returns the error message.
 */
using System.Text.Json.Nodes;
using Ketra.Server;

namespace Ketra.Tests.Server;

public sealed class NameRuleTests
{
    [Fact]
    public void The_server_holds_names_to_the_game_s_rule_and_to_the_length_that_the_game_sends()
    {
        using var backend = Backend.InMemory();
        var device = new Device(backend, "sender").Boot();

        // The shortest and the longest accepted name: 3 characters, with the underscore counted as
        // visible, and 25.
        device.Rename("J_D");
        device.Rename(new string('x', 25));

        // The first name has three characters, two fillers around a combining mark, so it passes
        // the length rule and fails for showing nothing. The second is one character too long.
        Assert.Equal(
            ["DisplayName must show at least 3 characters besides spaces, marks and fillers.",
                "DisplayName must have 3 to 25 characters, not counting spaces at its ends."],
            new[] { "\u3164\u0301\u3164", new string('x', 26) }.Select(name => Refusal(device, name)));
    }

    static string Refusal(Device device, string name)
    {
        var reply = device.Post("UpdateUserTitleDisplayName", new JsonObject { ["DisplayName"] = name }.ToJsonString());
        Assert.Equal(1000, reply.ErrorCode());
        return (string)JsonNode.Parse(reply.Body)!["errorMessage"]!;
    }
}
