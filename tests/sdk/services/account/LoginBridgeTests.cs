/*
 * Checks that the Facebook and Google bridges answer each login callback exactly once and hold a
 * UniqueId only after success. SignInScript plays the user and the platform, so choices, delay and
 * Graph error are set before Login is called.
 */
using CorlaPlatform.Accounts;
using Lumivale.StandIns;
using static Lumivale.Tests.AccountRig;

namespace Lumivale.Tests;

public class LoginBridgeTests
{
    [Theory]
    [InlineData(LoginBridge.TYPE.FACEBOOK)]
    [InlineData(LoginBridge.TYPE.GOOGLE)]
    public void Every_caller_is_answered_exactly_once(LoginBridge.TYPE type) => Scenario.Sdk(player =>
    {
        player.StartAccount();
        LoginBridge bridge = HalcyraHelper.GetLoginBridge(type)!;
        List<string> answers = [];

        bridge.Login(isOk => answers.Add($"replaced {isOk}"));
        // A new login takes the place of the one still open, whose callback is answered with
        // false.
        bridge.Login(isOk => answers.Add($"second {isOk}"));
        player.Wait(0.5);
        player.PressEscape();
        // A second Escape must not bring a second answer.
        player.PressEscape();
        SignInScript.Choices.Enqueue(Ada);
        bridge.Login(isOk => answers.Add($"third {isOk}"));
        player.Wait(5);
        // No choice is queued and no time passes afterwards, so the remembered identity must
        // answer immediately.
        bridge.Login(isOk => answers.Add($"remembered {isOk}"));

        Assert.Equal(["replaced False", "second False", "third True", "remembered True"], answers);
        Assert.Equal(Ada.Id, bridge.UniqueId);
    });

    [Theory]
    [InlineData(2.5, null, true)]
    [InlineData(3.5, null, false)]
    [InlineData(0, "rate limit", false)]
    public void Facebook_has_three_seconds_after_the_resume_and_must_give_the_picture(
        double answerSeconds, string? graphError, bool expected) => Scenario.Sdk(player =>
    {
        player.StartAccount();
        LoginBridge bridge = HalcyraHelper.GetLoginBridge(LoginBridge.TYPE.FACEBOOK)!;
        List<bool> answers = [];
        SignInScript.Choices.Enqueue(Ada);
        SignInScript.FacebookAnswerDelay = TimeSpan.FromSeconds(answerSeconds);
        SignInScript.GraphError = graphError;

        bridge.Login(answers.Add);
        player.Wait(5);

        Assert.Equal([expected], answers);
        Assert.Equal(expected ? Ada.Id : null, bridge.UniqueId);
        // The Graph error also fails the login, but without the timeout message.
        Assert.Equal(answerSeconds > 3, player.HasLogged("timeout !!"));
    });
}
