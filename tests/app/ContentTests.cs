/*
 * Compares the content names written in the game's source with what the running game supplies, and
 * checks that the popups' buttons are wired. NamesPassedTo scans the files under src/app with a
 * regular expression and collects the first argument of matching calls, resolving constants
 * through ValueOf. The first test then looks for those names in the sound banks, sprites and
 * templates of a started game. The second needs no scan: it builds each registered template and
 * lists the buttons of popups that have nothing bound to them.
 */
using System.IO;
using System.Linq;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Lumivale.Tests;

/// <summary>Content is asked for by name, so the compiler cannot tell when it is missing. These tests can.</summary>
public class ContentTests
{
    const string SoundCalls = @"SimpleSound\.(?:Play|Stop)";
    const string SpriteCalls = @"SpriteCollection\.GetSprite";
    const string TemplateCalls =
        @"PushPopup|CoVisit|OnClickOpen|ChangeTo|(?:Show|Hide)Overlay|"
        + @"SimplePool\.GetItem|ShowBlockMergeEffect|Templates\.Instantiate|Manager\.Get";

    [Fact]
    public void Every_sound_sprite_and_template_that_the_game_names_is_supplied()
    {
        string[] sounds = NamesPassedTo(SoundCalls), sprites = NamesPassedTo(SpriteCalls), templates = NamesPassedTo(
            TemplateCalls);

        // Fewer would mean that the search has lost track of how the calls are written.
        Assert.True(
            sounds.Length >= 15 && sprites.Length >= 3 && templates.Length >= 30,
            $"{sounds.Length} {sprites.Length} {templates.Length}");
        Scenario.Run(player =>
        {
            player.EnterPlay();
            string[] builtSounds = [.. Enumerable.Range(0, 6).Select(note => $"combo0{note}")];
            // These names come from the shop's data and not from a literal in a call, so the scan
            // cannot see them; rows without a sprite are left out.
            string[] tableSprites =
                [.. VQConst.ShopItems.Values.Select(row => row.spriteName).OfType<string>().Where(name => name != "")];
            Assert.Empty(sounds.Concat(builtSounds).Except(SoundBank.EffectNames).Except(SoundBank.MusicNames));
            Assert.All(sprites.Concat(tableSprites), name => Assert.NotNull(SpriteCollection.GetSprite(name)));

            // The in-game wheel is not on the popup stack; only OnClickSpin, which no button calls, looks for it there.
            Assert.Equal(["SpinRewardPopup"], templates.Except(Templates.Names));
        });
    }

    [Fact]
    public void Every_template_builds_and_no_button_in_it_is_dead() => Scenario.Run(player =>
    {
        player.StartGame();
        var dead = new List<string>();
        foreach (string name in Templates.Names.ToArray())
        {
            Node built = Templates.Build(name)!;
            // Buttons are examined in templates that hold a PopupBase; the others have only to
            // build.
            if (built.Get<PopupBase>() != null)
                dead.AddRange(
                    built.GetAllInChildren<Button>().Where(button => !button.IsBound).Select(button => button.Path));
        }

        Assert.Empty(dead);
    });

    /// <summary>The texts that the game's code passes first to these calls, as literals or as constants.</summary>
    static string[] NamesPassedTo(string calls, [CallerFilePath] string thisFile = "")
    {
        // The compiler supplies this file's path, so the sources must still lie where they were
        // compiled.
        string folder = Path.Combine(Path.GetDirectoryName(thisFile)!, "..", "..", "src", "app");
        var names = new HashSet<string>();
        foreach (string file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
        {
            // An unqualified constant is looked up in the type that the file is named after, up to
            // the first dot: "Shop.Buying.cs" gives "Shop".
            string owner = Path.GetFileName(file).Split('.')[0];
            // The argument may be a choice between two literals: Play(isBig ? "a" : "b") captures
            // "text" twice and gives both names. A condition with a comma, bracket or quote in it
            // does not match.
            string pattern = $@"(?:{calls})(?:<\w+>)?\(\s*(?:[^,()""]+ \? ""(?<text>\w+)"" : )?"
                + @"(?:""(?<text>[^""]+)""|(?<constant>[A-Z][\w.]*))\s*[,)]";
            foreach (Match call in Regex.Matches(File.ReadAllText(file), pattern))
            {
                // Captures holds both branches of a choice, where the group's own Value would give
                // just the last.
                names.UnionWith(call.Groups["text"].Captures.Select(text => text.Value));
                if (ValueOf(call.Groups["constant"].Value, owner) is { } constant)
                    names.Add(constant);
            }
        }

        return [.. names];
    }

    static string? ValueOf(string constant, string owner)
    {
        string[] path = constant.Split('.');
        const BindingFlags AnyStatic = BindingFlags.Static
            | BindingFlags.Public | BindingFlags.NonPublic;
        // For "StorePopup.PopupName" the type is the part before the last dot and the field the
        // part after it. An unknown type or field gives null, and the name is then left out.
        var field = typeof(Stackora).Assembly.GetType(path.Length > 1 ? path[^2] : owner)?.GetField(
            path[^1], AnyStatic);
        // Only a const has a raw value to read; one that is not a string becomes null.
        return field is { IsLiteral: true } ? field.GetRawConstantValue() as string : null;
    }
}
