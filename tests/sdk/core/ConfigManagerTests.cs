/*
 * Checks which service settings are read for an environment and what happens when a section can't
 * be read. The packaged settings are reached through ConfigManager, whose TargetEnvironment
 * decides which section answers. The last test parses a small configuration of its own, so it does
 * not depend on the packaged one.
 */
using System.Linq;
using CorlaPlatform.RemoteConfig;
using CorlaPlatform.VantorConfig;
using Environment = CorlaPlatform.VantorConfig.Environment;

namespace Lumivale.Tests;

public class ConfigManagerTests
{
    [Fact]
    public void Every_packaged_environment_keeps_all_five_services_on_this_machine() => Scenario.Engine(_ =>
    {
        string[] services = ["halcyra", "galdric", "pirrel", "wrenfold", "remoteconfig"];
        foreach (Environment env in Enum.GetValues<Environment>())
        {
            ConfigManager.TargetEnvironment = env;
            Assert.Equal(services, ConfigManager.TargetServices);
            foreach (string service in services)
            {
                // Sections may also hold values that are not text; only the text values are taken,
                // and each of those must parse as an absolute address.
                var addresses = ConfigManager.GetConfig<Dictionary<string, object>>(service)!.Values.OfType<string>();
                Assert.NotEmpty(addresses);
                // The .invalid ending is reserved and never resolves, so a request to such a host
                // can't leave for a real server.
                Assert.All(addresses, address => Assert.EndsWith(".invalid", new Uri(address).Host));
            }
        }
    });

    [Fact]
    public void Settings_follow_a_change_of_environment() => Scenario.Sdk(player =>
    {
        player.Launch();
        Assert.Equal("https://remoteconfig.quorvel.invalid", RemoteConfigSettings.Config.url);

        // The settings were already read once, so a copy kept from the first read would fail the
        // next check.
        ConfigManager.TargetEnvironment = Environment.Development;

        Assert.Equal("https://remoteconfig.dev.quorvel.invalid", RemoteConfigSettings.Config.url);
    });

    [Fact]
    public void A_missing_or_ill_fitting_section_is_reported_and_reads_as_none() => Scenario.Engine(player =>
    {
        // "odd" holds an array where an object is needed, and only the dev environment is present.
        Config config = JsonConverter.Deserialize<Config>("""{"configs":{"dev":{"odd":[1]}}}""")!;

        Assert.Null(config.GetConfig<RemoteConfigSettings>(Environment.Development, "absent"));
        // A key that is merely absent gives null without an error; this must be checked before the
        // faulty reads below log theirs.
        Assert.DoesNotContain(player.Logs, line => line.Type == LogType.Error);

        Assert.Null(config.GetConfig<RemoteConfigSettings>(Environment.Development, "odd"));
        Assert.Null(config.GetConfig<RemoteConfigSettings>(Environment.Staging, "odd"));
        Assert.True(player.HasLogged("fail_load_config_//_env_:_dev,_key_:_odd"));
        Assert.True(player.HasLogged("envConfig_is_null_staging"));
    });
}
