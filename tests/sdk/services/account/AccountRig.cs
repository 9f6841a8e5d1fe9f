using System.IO;
using System.Linq;
using CorlaPlatform.Accounts;
using Lumivale.StandIns;

namespace Lumivale.Tests;

/// <summary>Starts the account client as the game does, for scenarios without the game.</summary>
static class AccountRig
{
    public static TestIdentity Ada => TestIdentity.All[0];

    /// <summary>Launches, and gives the list to which the start-up will add its report.</summary>
    public static List<string> LaunchAccount(this Player player)
    {
        List<string> reports = [];
        HalcyraHelper.OnCompleteInit += (result, type) => reports.Add($"{result} {type}");
        HalcyraHelper.AddLoginBridge(new FacebookLoginBridge());
        HalcyraHelper.AddLoginBridge(new GoogleLoginBridge());
        player.Launch();
        FB.Init();
        return reports;
    }

    /// <summary>Runs the start-up to its end, and gives its one report.</summary>
    public static string StartAccount(this Player player)
    {
        List<string> reports = player.LaunchAccount();
        player.Await(HalcyraHelper.WaitReady());
        return Assert.Single(reports);
    }

    public static LoginResult SignIn(this Player player, LoginBridge.TYPE type, TestIdentity? who)
    {
        SignInScript.Choices.Enqueue(who);
        return player.Await(HalcyraHelper.SocialLogin(type));
    }

    /// <summary>The names of the account operations sent so far, in order.</summary>
    public static string AccountCalls(this Player player) =>
        string.Join(' ', player.Http.RequestsTo("halcyra.").Select(request => request.Url.Split('/')[^1]));

    public static void AssertNowhereInTheClear(this Player player, params string?[] secrets)
    {
        Prefs.Save();
        string logs = string.Join('\n', player.Logs.Select(line => line.ToString()));
        var files = new DirectoryInfo(player.DataFolder).GetFiles("*", SearchOption.AllDirectories)
            .Where(file => file.Length > 0 && !file.Name.Contains("lock"));
        foreach (string? secret in secrets)
        {
            Assert.False(string.IsNullOrEmpty(secret));
            Assert.DoesNotContain(secret, logs);
            Assert.All(files, file => Assert.DoesNotContain(secret, File.ReadAllText(file.FullName)));
        }
    }
}
