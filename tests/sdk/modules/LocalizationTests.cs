/*
 * Checks the localization table, the components that show its texts and sprites, and the caches of
 * packaged sprites, fonts, materials and styles. Each test runs its body inside Scenario.Engine,
 * and a test with two bodies models two launches that share saved preferences. The helpers are
 * reached statically, so what a test registers with PackagedAssets or hands to SetManager has to
 * be in place before the helper initializes. From then on a component takes its key, asks the
 * current table or cache, and asks again when the language changes.
 */
using System.Text;
using CorlaModule.FontAssetCacheSystem;
using CorlaModule.Localization;
using CorlaModule.ResourceCacheSystem;

namespace Lumivale.Tests;

public class LocalizationTests
{
    /// <summary>
    /// The Language row names the columns, and the other rows line up with it by index. A column
    /// may be a number: "15" is the one German reads. Flag and Bye are shorter than the header,
    /// which leaves gaps to fill. The doubled backslash survives JSON parsing as a backslash and an
    /// n, which must still become a line break before it reaches a label.
    /// </summary>
    const string Table = """
        [{ key: "Language", values: ["English", "15", "Elvish"] },
         { key: "Hello", values: ["Hello", "Guten\\nTag", "Suilad"] },
         { key: "Flag", values: ["flag_en", "flag_de"] }, { key: "Bye", values: ["Bye"] }]
        """;

    [Fact]
    public void Each_file_names_its_columns_and_English_fills_the_gaps() => Scenario.Engine(p =>
    {
        var table = new LocalizationString();
        table.LoadStringInfosFromJson(Table);
        // Here French is the first column, so the order of the first load must not be reused. "Hi"
        // collides with the English "Hello" that is already held: the earlier text stays and the
        // collision is logged.
        table.LoadStringInfosFromJson("""
            [{ key: "Language", values: ["French", "English"] }, { key: "Hello", values: ["Salut", "Hi"] }]
            """);

        Assert.Equal("Salut", table.GetString(SystemLanguage.French, "Hello"));
        Assert.Equal("Hello", table.GetString(SystemLanguage.English, "Hello"));
        // The unknown name "Elvish" is reached through a number outside the named languages, here
        // 43.
        Assert.Equal("Suilad", table.GetString((SystemLanguage)43, "Hello"));
        Assert.Equal("Bye", table.GetString(SystemLanguage.German, "Bye"));
        // GetString falls back to English for a gap, while TryGetString reports the gap itself.
        Assert.False(table.TryGetString(SystemLanguage.German, "Bye", out _));
        // Keys are case-sensitive, and one that is not found comes back as its own text with a log
        // entry.
        Assert.Equal("hello", table.GetString(SystemLanguage.English, "hello"));
        Assert.True(p.HasLogged("stringKey: '[English, Hello]'") && p.HasLogged("Not Found: hello"));
    });

    [Fact]
    public void Elements_follow_the_language_which_outlasts_the_launch() => Scenario.Engine(
        new Setup { Language = "de" },
        first =>
        {
            // The atlas calls Blank with whatever name it is asked for, so the sprite's name shows
            // which table value was looked up.
            PackagedAssets.Register("Localization/Flags", new SpriteCacheInfo { atlases = [new(Blank)] });
            LocalizationHelper.SetManager(new TableManager());
            LocalizationHelper.Initialize();
            // No textKey is set, so the node name "Hello" serves as the key. The image likewise
            // has only the name of its sprite, "Flag", to go by.
            Label label = new Label("?").Named("Hello").With(new LocalizationText());
            Image flag = new Image(Blank("Flag")).With(new LocalizationImage());
            Scene.Add(new Canvas { label, flag });
            Assert.Equal(("Guten\nTag", "flag_de"), (label.Text, flag.Sprite!.Name));
            // A language taken from the device is not saved. ChangeLanguage does save one, which
            // is why the second launch is in English on a German device.
            Assert.False(Prefs.HasKey(BaseLocalizationManager.currentLanguageKey));

            LocalizationHelper.ChangeLanguage(SystemLanguage.English);
            Assert.Equal(("Hello", "flag_en"), (label.Text, flag.Sprite!.Name));
        },
        second =>
        {
            // Asking for the language is enough to initialize the helper, and after that a manager
            // can no longer be set.
            Assert.Equal(SystemLanguage.English, LocalizationHelper.GetLanguage());
            Assert.Throws<LocalizationHelperInitializedException>(
                () => LocalizationHelper.SetManager(new TableManager()));
        });

    [Fact]
    public void An_atlas_is_asked_once_and_takes_its_sprites_with_it() => Scenario.Engine(_ =>
    {
        var asset = new SpriteCacheScriptable { atlases = [new(Blank)] };
        SpriteCacheHelper.InitializeManually(asset);
        Sprite star = SpriteCacheHelper.Get("star")!;
        // A null entry is tolerated and the sprites already held stay. Blank builds a new sprite
        // on each call, so getting the same instance proves that the atlas was not asked again.
        SpriteCacheHelper.InitializeManually([null]);
        Assert.Same(star, SpriteCacheHelper.Get("star"));

        SpriteCacheHelper.RemoveSpriteCacheScriptable(asset);
        Assert.Null(SpriteCacheHelper.Get("star"));
    });

    [Theory]
    [InlineData("da", "Ja no")]
    [InlineData("fr", "Yes No")]
    [InlineData("sv", "Jawohl Nein")]
    public void The_older_table_takes_the_device_row_or_else_the_last(string language, string texts) =>
        Scenario.Engine(new Setup { Language = language }, p =>
        {
            // The DK row has one cell too few, so "da" gets "Ja" and then the bare key "no" with a
            // log entry. "fr" has no row and reads EN, while "sv" ends at the last row, DE.
            Locale.AddTable(Encoding.UTF8.GetBytes("id,yes,no\nEN,Yes,No\nDK,Ja\nDE,Jawohl,Nein\n"));
            Assert.Equal(texts, $"{"yes".GetString()} {"no".GetString()}");
            Assert.Equal(language == "da", p.HasLogged("Miss match Locale String Table : no"));
        });

    [Theory]
    [InlineData("fr", "Restore", "other")]
    [InlineData("de", "Möchtest", "deutsch")]
    public void The_question_before_a_restore_is_packaged_in_the_device_locale(
        string language, string firstWord, string own) => Scenario.Engine(new Setup { Language = language }, p =>
    {
        Assert.StartsWith(firstWord + " ", "restore_message".GetString());

        var text = new LocaleString();
        // SetAll gives every locale a value and Set then replaces one, so the order matters.
        // Comparing with a string reads the value for the device locale. FR is refused as a code
        // even when the device is French.
        text.SetAll("other");
        text.Set("DE", "deutsch");
        Assert.Equal(own, text);
        Assert.Throws<ArgumentException>(() => text.Set("FR", "français"));
    });

    [Fact]
    public void Packaged_caches_dress_a_label_and_a_missing_name_changes_nothing() => Scenario.Engine(p =>
    {
        FontAsset heavy = new("Heavy", FontWeight.Black);
        FontMaterial plain = new("Plain");
        // Nothing is registered yet, so the lookup gives null and logs the missing asset's name.
        // This early miss must not keep the later load from finding the material.
        Assert.Null(MaterialCacheHelper.Get("Plain"));
        Assert.True(p.HasLogged(nameof(MaterialCacheScriptable)));

        PackagedAssets.Register(
            nameof(FontAssetCacheScriptable), new FontAssetCacheScriptable { fontAssets = [heavy] });
        PackagedAssets.Register(nameof(MaterialCacheScriptable), new MaterialCacheScriptable { materials = [plain] });
        PackagedAssets.Register(
            nameof(GUIStyleCacheScriptable), new GUIStyleCacheScriptable { guiStyles = [new("Tiny", 8, Color.White)] });
        FontAssetCacheHelper.InitializeOnLoad();
        var progress = new List<float>();
        p.Await(ResourcesCacheHelper.InitializeAsync(progress.Add));
        Assert.Equal([0.33f, 0.66f, 1], progress);
        Assert.Equal(8, GUIStyleCacheHelper.Get("Tiny")!.FontSize);

        // "__NONE__" leaves the label's own text alone while the font and material are still
        // applied.
        var localized = new LocalizationText { textKey = "__NONE__", fontKey = "Heavy", fontMaterialKey = "Plain" };
        Label label = new Label("kept").With(localized);
        Scene.Add(new Canvas { label });
        // The new key takes effect only when the language change refreshes the component. "Light"
        // is in no cache, so the font applied earlier stays.
        localized.fontKey = "Light";
        LocalizationHelper.ChangeLanguage(SystemLanguage.Korean);
        Assert.Equal(("kept", heavy, plain), (label.Text, label.Font, label.Material));
        Assert.True(p.HasLogged("CANNOT FIND FONT ASSET: Light"));
    });

    static Sprite Blank(string name) => new(name, 1, 1, _ => { });

    sealed class TableManager : LoadAllLocalizationManager
    {
        public TableManager() => localizationString.LoadStringInfosFromJson(Table);
    }
}
