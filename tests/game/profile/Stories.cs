using Ketra.Game.Foundation;
using Ketra.Game.Profile;

namespace Ketra.Tests.Profile;

/// <summary>The steps that stories about saving and starting up are told in.</summary>
static class Stories
{
    public const string CloudSave = "ExecuteCloudScript", Claim = "UpdateUserData", Rename = "UpdateUserTitleDisplayName";

    /// <summary>Long enough for the auto-saver's throttle, a retry and the answers.</summary>
    const double SettleSeconds = 5;

    static readonly EncryptorImpl Cipher = new();

    extension(Client client)
    {
        public Client Settle()
        {
            client.World.Run(SettleSeconds);
            return client;
        }

        /// <summary>
        /// Sets the gold and asks for a save, which the throttle lets through in a frame after a quiet spell.
        /// </summary>
        public Client Earn(long gold, string reason = "GameEnd")
        {
            client.Do(() => client.Get<PlayfabAutoSaver>().Modify(reason, player => player.Gold.Value = gold));
            client.World.Step();
            return client;
        }

        public Client Relaunch() => client.Launch().RunToMain().Settle();

        /// <summary>Quits and lets the last save arrive.</summary>
        public Client Leave()
        {
            client.Quit();
            client.World.Step(2);
            return client;
        }

        public List<WebRequest> Sent(string endpoint) =>
            client.Web.Requests.FindAll(request => request.Url.Split('?')[0].EndsWith(endpoint, StringComparison.Ordinal));

        public bool Logged(string text) => client.Log.Exists(entry => entry.Text.Contains(text));

        public JSONNode ReadFile(string name = SaveLoad.SAVE_FILE) =>
            JSONNode.Parse(Cipher.Decrypt(File.ReadAllText(client.DataFolder + name)));

        public void WriteFile(string name, string text) =>
            File.WriteAllText(client.DataFolder + name, Cipher.Encrypt(text));

        public Client UsingAccount(string customId)
        {
            client.WriteFile(
                InitializationManager.FB_CUSTOM_ID_FILE, JSONNode.Object().Add("CustomId", customId).ToString());
            return client;
        }

        public string DisplayName() => client.Account().section("AccountInfo", "TitleInfo")["DisplayName"]!.Text;

        /// <summary>
        /// In the lobby without a dialog or a restart, and with this gold in memory, on disk and in the cloud.
        /// </summary>
        public void AssertSafe(long gold, string? customId = null)
        {
            Assert.Equal(SceneNames.Main, client.SceneName);
            Assert.Single(
                client.Log.Skip(client.Log.FindLastIndex(entry => entry.Text == "Scene loaded: Main")),
                entry => entry.Text.StartsWith("Scene loaded", StringComparison.Ordinal));
            Assert.Equal(
                (gold, gold, gold),
                (client.Player.Gold.Value, client.ReadFile()["Gold"]!.Long, client.CloudCopy(customId)["Gold"]!.Long));
        }
    }

    /// <summary>Holds back the requests to one endpoint, or only the first few of them.</summary>
    public static void Delay(this Client client, string endpoint, double there, double back = 0, int times = int.MaxValue) =>
        client.Web.Delays = request => request.Url.EndsWith(endpoint, StringComparison.Ordinal) && times-- > 0
            ? (TimeSpan.FromSeconds(there), TimeSpan.FromSeconds(back))
            : default;

    /// <summary>Lets a test answer one endpoint in the server's place; null passes the request on.</summary>
    public static void Intercept(this World world, string endpoint, Func<WebRequest, WebResponse?> answer) =>
        world.WebServer = request =>
            (request.Url.Split('?')[0].EndsWith(endpoint, StringComparison.Ordinal) ? answer(request) : null)
            ?? world.Server.Answer(request);

    public static void Mend(this World world) => world.WebServer = world.Server.Answer;
}
