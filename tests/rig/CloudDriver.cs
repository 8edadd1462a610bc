using Ketra.Game.Foundation;

namespace Ketra.Rig;

/// <summary>Looks into a client's account on the backend.</summary>
public static class CloudDriver
{
    extension(Client client)
    {
        /// <summary>What the server holds for the device's account, or for a custom id's.</summary>
        public JSONNode Account(string? customId = null)
        {
            var (endpoint, key) = customId is null ? ("AndroidDeviceID", "AndroidDeviceId") : ("CustomID", "CustomId");
            var body = JSONNode.Object().Add(key, customId ?? client.Device.Id).Add("CreateAccount", true);
            var reply = client.World.Server.Answer(new($"{Client.ServerUrl}/Client/LoginWith{endpoint}", body.ToString()));
            return JSONNode.Parse(reply.Body).section("data", "InfoResultPayload");
        }

        public JSONNode CloudCopy(string? customId = null) =>
            JSONNode.Parse(client.Account(customId).section("UserData", "Base")["Value"]!.Text);
    }
}
