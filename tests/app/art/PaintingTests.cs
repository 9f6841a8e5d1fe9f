/*
 * Tests that art which claims to paint anywhere can be painted and made on many threads at once.
 * ArtThatPaintsAnywhere gathers the sprites by reflection and from the scene, with Collect opening
 * the containers that hold them. Painted bakes one sprite to bytes, first alone for reference and
 * then in parallel, and differing bytes reveal state shared between paintings. The second test
 * asks the sprite factories for the same designs from many threads and expects one shared instance
 * for each. The search must come after the game's screens have been visited, because it finds what
 * they have cached.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Linq;
using System.Reflection;
using System.Runtime.CompilerServices;
using Lumivale.Playtest;
using Xunit;

namespace Lumivale.Tests;

public class PaintingTests
{
    /// <summary>
    /// How often each sprite is painted, and each design asked for, in the parallel part.
    /// </summary>
    const int Rounds = 8;

    // A flexible sprite takes its design from the rectangle that shows it.
    static readonly Vector2 FlexibleSize = new(240, 96);
    /// <summary>
    /// Caps the bitmaps' size, which keeps thousands of paintings affordable.
    /// </summary>
    const float LargestSide = 600;

    [Fact]
    public void Art_that_paints_anywhere_paints_on_many_threads_at_once_what_it_paints_alone() => Scenario.Run(player =>
    {
        // The game's screens make the art of their widgets and themes; what only they ask for is then cached.
        player.EnterLobby();
        player.ClickToOpen("DailySpin", "DailySpinPopup");
        player.PressEscape();
        player.WaitForNoPopup();
        player.StartGame(board: "1 2 1");
        player.Wait(1);
        List<Sprite> art = ArtThatPaintsAnywhere();
        // Guards the search itself: if it lost track of where art is held, the comparison below
        // would pass on next to nothing.
        Assert.True(art.Count >= 200, $"only {art.Count} sprites found");

        // The reference pictures are painted one after another on this thread, before any parallel
        // work starts.
        Dictionary<Sprite, byte[]> alone = art.ToDictionary(sprite => sprite, sprite => Painted(sprite));
        var random = new Random(29);
        // The remainder repeats each index once a round: with 200 sprites, 1600 entries hold index
        // 0 eight times. Shuffling mixes different sprites and repeats of one sprite across the
        // threads, and the fixed seed keeps the order of the indices the same from run to run.
        int[] order = Enumerable.Range(0, art.Count * Rounds).Select(i => i % art.Count).ToArray();
        random.Shuffle(order);
        ConcurrentDictionary<string, int> differing = [];
        Parallel.ForEach(order, new ParallelOptions { MaxDegreeOfParallelism = 32 }, i =>
        {
            // Differences are counted by name and not asserted here, so that the failure lists all
            // affected sprites and how often each went wrong.
            if (!Painted(art[i]).AsSpan().SequenceEqual(alone[art[i]]))
                differing.AddOrUpdate(art[i].Name, 1, (_, count) => count + 1);
        });

        Assert.True(differing.IsEmpty, string.Join(", ", differing.Select(pair => $"{pair.Key} ({pair.Value})")));
    });

    [Fact]
    public void The_sprite_factories_give_one_sprite_for_each_design_whichever_threads_ask_at_once() =>
        Scenario.Engine(_ =>
        {
            // Art painted on other threads may be made of these, asked for as the main thread asks for others.
            const int Designs = 600;
            // The remainder picks the factory and the number itself the arguments, so that no two
            // designs are alike: 3 asks for an outline, 4 for a slab and 5 for a wheel face.
            static Sprite Make(int design) => (design % 3) switch
            {
                0 => Shapes.RoundedOutline(design, 2),
                1 => Sprites.Slab(new Color(design / (float)Designs, 0.5f, 0.5f)),
                _ => Sprites.WheelFace(design),
            };

            ConcurrentBag<(int Design, Sprite Sprite)> given = [];
            // Each design is asked for eight times, at i, i + 600, i + 1200 and so on.
            Parallel.For(0, Designs * Rounds, new ParallelOptions { MaxDegreeOfParallelism = 32 }, i =>
                given.Add((i % Designs, Make(i % Designs))));

            // Asking once more on this thread gives the instance to compare with. Same compares
            // references, so an equal copy made by a second thread fails.
            Assert.All(given.GroupBy(pair => pair.Design), design =>
                Assert.All(design, pair => Assert.Same(Make(design.Key), pair.Sprite)));
        });

    /// <summary>
    /// Bakes the sprite afresh on the calling thread and returns its pixels, so that two calls can
    /// be compared byte by byte.
    /// </summary>
    static byte[] Painted(Sprite sprite)
    {
        Vector2 size = sprite.Size == Vector2.Zero ? FlexibleSize : sprite.Size;
        // Shrinks in proportion and does not enlarge: 1200 by 300 is halved to 600 by 150, while
        // 240 by 96 stays.
        size *= Math.Min(1, LargestSide / Math.Max(size.X, size.Y));
        // The bitmap needs whole pixels, so the sides are rounded up. The exact size goes along
        // just for a sprite that follows its rectangle.
        var key = new Bake.Key(
            (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y), sprite.FollowsRect ? size : Vector2.Zero,
            SkiaSharp.SKColors.White);
        using var bake = new Bake(sprite, key);
        return bake.WithRim.Bytes;
    }

    /// <summary>
    /// Every sprite that the code holds, in static fields and what they hold, that parameterless factories give, and
    /// that the scene and the bake cache have, as far as it paints anywhere.
    /// </summary>
    static List<Sprite> ArtThatPaintsAnywhere()
    {
        // Compared by reference, so that two separate sprites both stay in, even if they were
        // equal.
        var found = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        Assembly[] ours = [typeof(Sprite).Assembly, typeof(Sprites).Assembly, typeof(Lumivale.StandIns.AdArt).Assembly];
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic
            | BindingFlags.DeclaredOnly;
        // Types with open type parameters are passed over, as their static fields cannot be read
        // without type arguments.
        foreach (Type type in ours.SelectMany(assembly => assembly.GetTypes()).Where(type => !type.ContainsGenericParameters))
        {
            FieldInfo[] fields = type.GetFields(Statics).Where(field => MayHoldArt(field.FieldType)).ToArray();
            MethodInfo[] factories = type.GetMethods(Statics)
                .Where(method => method.GetParameters().Length == 0 && !method.ContainsGenericParameters
                    && (method.ReturnType == typeof(Sprite)
                        || typeof(IEnumerable<Sprite>).IsAssignableFrom(method.ReturnType)))
                .ToArray();
            if (fields.Length == 0 && factories.Length == 0)
                continue;

            // Runs the type's static initialisers before its fields are read.
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            foreach (FieldInfo field in fields)
                Collect(field.GetValue(null), found, depth: 0);
            foreach (MethodInfo factory in factories)
                Collect(factory.Invoke(null, null), found, depth: 0);
        }

        // Images of hidden nodes count too; they may hold art that no static field leads to.
        foreach (Image image in Scene.FindAll<Image>(includeInactive: true))
            Collect(image.Sprite, found, depth: 0);
        return found.Where(sprite => sprite.PaintsAnywhere).OrderBy(sprite => sprite.Name, StringComparer.Ordinal)
            .ToList();

        // Judges by the declared type, so that unrelated statics are not read. Dictionary<string,
        // Sprite> passes through its type argument and Sprite[] through its element type, while
        // int[] does not.
        bool MayHoldArt(Type type) =>
            type == typeof(Sprite) || type == typeof(Bake) || ours.Contains(type.Assembly) && type.IsClass
            || typeof(ICollection).IsAssignableFrom(type) && type.GetGenericArguments().Any(MayHoldArt)
            || type.IsArray && MayHoldArt(type.GetElementType()!);
    }

    /// <summary>
    /// Adds the sprites that a value is or holds. Sprites and bakes are taken at any depth, but
    /// containers and objects are opened at depths 0 and 1 alone: a dictionary of sprite arrays
    /// still yields its sprites, which are reached at depth 2. The limit also ends the walk where
    /// objects refer back to each other. Null matches no case.
    /// </summary>
    static void Collect(object? value, HashSet<Sprite> found, int depth)
    {
        switch (value)
        {
            case Sprite sprite:
                found.Add(sprite);
                break;
            case Bake { Sprite: { } baked }:
                found.Add(baked);
                break;
            // Must come before ICollection, which a dictionary usually is as well: enumerated that
            // way it gives key and value pairs, which no case here opens.
            case IDictionary dictionary when depth < 2:
                foreach (object? item in dictionary.Values)
                    Collect(item, found, depth + 1);
                break;
            case ICollection collection when depth < 2:
                foreach (object? item in collection)
                    Collect(item, found, depth + 1);
                break;
            // Objects of the art's own assembly are opened field by field, private ones included;
            // those of other assemblies are left closed.
            case { } other when depth < 2 && other.GetType().Assembly == typeof(Sprites).Assembly:
                foreach (FieldInfo field in other.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public
                    | BindingFlags.NonPublic))
                    Collect(field.GetValue(other), found, depth + 1);
                break;
        }
    }
}
