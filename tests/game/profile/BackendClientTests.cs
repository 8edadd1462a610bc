/*
 * Checks how the client of the online backend sends requests, sorts failures, renews its session
 * and saves a profile. Each test gets a world of its own, in which the constructor has launched a
 * client, let it settle and emptied its list of requests, so counts start from zero. Tests then
 * intercept or delay a named request, make a call or change the player, and compare the requests
 * sent with what the cloud holds.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Profile;
using static Ketra.Tests.Profile.Stories;

namespace Ketra.Tests.Profile;

/// <summary>Requests, their retries and failures, and the savers that send them.</summary>
public sealed class BackendClientTests : IDisposable
{
    readonly World world = new();
    readonly Client client;

    public BackendClientTests()
    {
        client = world.LaunchToMain().Settle();
        // The launch itself logs in, and its requests would spoil the counts.
        client.Web.Requests.Clear();
    }

    PlayFabClient Backend => client.Get<PlayFabClient>();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("""{"errorCode":1234,"error":"Rude"}""", PlayFabError.PROFANE_DISPLAY_NAME, "Rude", 1)]
    [InlineData("""{"errorCode":1000,"error":"Odd"}""", PlayFabError.UNKNOWN, "Odd", 1)]
    [InlineData("<html>Bad gateway</html>", PlayFabError.UNKNOWN, "", 1)]
    [InlineData("""{"errorCode":1074,"error":"Expired"}""", PlayFabError.NOT_AUTHENTICATED, "Expired", 2)]
    public void A_refusal_has_a_kind_and_only_an_expired_session_is_retried(
        string body, PlayFabError kind, string name, int sent)
    {
        world.Intercept(Rename, _ => new(400, body));

        var failure = Assert.IsType<PlayFabException>(FailureOf(Backend.UpdateUserDisplayName("Ada")));

        Assert.Equal((kind, name), (failure.error, failure.errorName));
        // Each repeat needs one fresh login before it: code 1074 gives two renames and one login,
        // the other refusals one rename and none.
        Assert.Equal((sent, sent - 1), (client.Sent(Rename).Count, client.Sent("LoginWithAndroidDeviceID").Count));
    }

    [Fact]
    public void A_login_that_is_told_to_log_in_does_not_repeat_itself()
    {
        const string Login = "LoginWithAndroidDeviceID";
        // Code 1074 normally calls for a login and a repeat, which would go round in circles if a
        // login obeyed it too.
        world.Intercept(Login, _ => new(401, """{"errorCode":1074}"""));

        Assert.IsType<PlayFabException>(FailureOf(Backend.LoginAndGetInfo()));
        Assert.Single(client.Sent(Login));
    }

    [Fact]
    public void A_login_names_the_game_by_a_four_character_title_code()
    {
        // The first login was cleared from the list, so the relaunch supplies the single one read
        // below.
        client.Leave().Relaunch();

        var login = JSONNode.Parse(client.Sent("LoginWithAndroidDeviceID").Single().Body!);
        Assert.Equal(4, login["TitleId"]!.Text.Length);
    }

    [Fact]
    public void A_late_renewal_does_not_replace_a_session_that_was_opened_meanwhile()
    {
        var refusals = 1;
        // Only the first rename is refused: the counter goes from 1 to 0, and later ones get null
        // and pass.
        world.Intercept(Rename, _ => refusals-- > 0 ? new(401, """{"errorCode":1074}""") : null);
        // The renewal's answer takes 2 s, so after the 1 s run it is still on its way when the
        // other account logs in.
        client.Delay("LoginWithAndroidDeviceID", there: 0, back: 2);
        client.Do(() => Backend.UpdateUserDisplayName("Ada").Subscribe());
        world.Run(1);

        var other = client.Account("other").section("AccountInfo")["PlayFabId"]!.Text;
        client.Do(() => Backend.LoginWithCustomIdAndGetInfo("other").Subscribe(Backend.PostLoginHandler));
        client.Settle();

        Assert.Equal(other, Backend.LoggedOnPlayerId.Value);
    }

    [Fact]
    public void A_profile_is_copied_to_another_account_under_that_account_s_ticket()
    {
        var login = JSONNode.Object();
        client.Player.Gold.Value = 77;
        // The login's reply is stored before the copy starts, as the copy needs the id and ticket
        // in it.
        client.Do(() => Backend.LoginWithCustomIdAndGetInfo("other").Do(reply => login = reply)
            .SelectMany(_ => client.Get<PlayFabSaveLoad>()
                .CopyToCloud(client.Player, login["PlayFabId"]!.Text, login["SessionTicket"]!.Text))
            .Subscribe());
        client.Settle();

        var copy = client.CloudCopy("other");
        Assert.Equal((77, login["PlayFabId"]!.Text), (copy["Gold"]!.Int, copy["PlayerId"]!.Text));
        // The device's own account must not receive the gold.
        Assert.Equal(0, client.CloudCopy()["Gold"]!.Int);
    }

    [Fact]
    public void A_late_answer_is_a_timeout()
    {
        // The answer does come, but after 17 s, which is past the client's patience and within the
        // 20 s that FailureOf waits.
        client.Delay(Rename, there: 0, back: 17);

        Assert.Equal("TIMEOUT--", FailureOf(Backend.UpdateUserDisplayName("Ada")).ToString());
    }

    [Theory]
    [InlineData("""{"FunctionResult":{"Error":"NotSessionOwner"}}""", typeof(PlayFabException), 2, false)]
    [InlineData("""{"Error":{"Message":"crashed"}}""", typeof(PlayFabException), 2, true)]
    [InlineData("""{"FunctionResult":{"RestartRequired":true}}""", typeof(RestartRequiredException), 1, true)]
    public void A_failed_script_runs_once_more_unless_it_asks_for_a_restart(string data, Type failure, int sent, bool isOwner)
    {
        // The status is 200, so the failure can be seen only in the body.
        world.Intercept(CloudSave, _ => new(200, $$"""{"data":{{data}}}"""));

        Assert.IsType(failure, FailureOf(Backend.ExecuteCloudScript("updatePlayer", null)));

        // Only the answer NotSessionOwner takes the ownership away; a crash is repeated but leaves
        // it alone.
        Assert.Equal((sent, isOwner), (client.Sent(CloudSave).Count, Backend.IsSessionOwner.Value));
    }

    [Fact]
    public void An_expired_session_is_renewed_by_the_login_that_opened_it()
    {
        client.Leave().UsingAccount("second").Relaunch();
        // Two days outlast the session, so the save below has to renew it first.
        world.Clock.Skip(TimeSpan.FromDays(2));

        client.Earn(70).Settle().AssertSafe(70, "second");

        // A renewal through the device's login would have put the gold here.
        Assert.Equal(0, client.CloudCopy()["Gold"]!.Long);
    }

    [Fact]
    public void A_save_sent_before_the_first_login_reaches_the_custom_account_and_no_account_of_the_device()
    {
        var tester = world.Install().UsingAccount("tester");

        // Earning follows the relaunch without a settle, so the save is asked for before the login
        // is done.
        tester.Relaunch().Earn(40).Leave().Relaunch().AssertSafe(40, "tester");

        Assert.Empty(tester.Sent("LoginWithAndroidDeviceID"));
    }

    [Fact]
    public void A_burst_of_changes_is_saved_at_once_and_once_more_with_the_last_reason()
    {
        using var isSaving = client.Get<PlayfabAutoSaver>().IsSaving.ToReactiveProperty();
        foreach (var reason in new[] { "first", "second", "third" })
        {
            client.Earn(1, reason);
            // The flag must rise with the change itself, before any time has passed.
            Assert.True(isSaving.Value);
            world.Run(1);
        }
        client.Settle();

        // The changes come at 0, 1 and 2 s: the first is saved at once, and the other two share a
        // save under the last reason. The profile is JSON text inside the JSON body, hence the two
        // parses.
        Assert.Equal(["first", "third"], client.Sent(CloudSave).Select(save =>
            JSONNode.Parse(JSONNode.Parse(save.Body!).section("FunctionParameter")["Base"]!.Text)["LastSavedBy"]!.Text));
        Assert.False(isSaving.Value);
    }

    [Fact]
    public void A_failed_rename_does_not_block_the_next_which_is_cut_to_length()
    {
        using var isSaving = client.Get<PlayfabAutoSaver>().IsSaving.ToReactiveProperty();
        world.Intercept(Rename, _ => WebResponse.Failed("Cannot connect"));
        client.Player.PlayerAlias.Value = "Lost";
        client.Settle();
        // A flag left up after the failure would show a save that never ends.
        Assert.False(isSaving.Value);

        world.Mend();
        client.Player.PlayerAlias.Value = "Al";
        // This replaces \"Al\" before time moves on, so only two renames go out, \"Lost\" and this
        // one, cut from 30 characters to 25.
        client.Player.PlayerAlias.Value = new string('x', 30);
        client.Settle();

        Assert.Equal((new string('x', 25), 2), (client.DisplayName(), client.Sent(Rename).Count));
    }

    Exception FailureOf<T>(IObservable<T> call)
    {
        Exception? failure = null;
        // Subscribing starts the call, so intercepts and delays must be in place beforehand.
        // Values are ignored, as only the error ends the wait.
        call.Subscribe(_ => { }, error => failure = error);
        world.RunUntil(() => failure is not null, maxSeconds: 20);
        return failure!;
    }
}
