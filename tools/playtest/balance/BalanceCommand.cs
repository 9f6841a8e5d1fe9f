using System.IO;
using System.Linq;
using Newtonsoft.Json;

namespace Lumivale.Playtest;

/// <summary>Encodes the readable balance sources of this folder into the files that the game ships.</summary>
static class BalanceCommand
{
    /// <summary>Each packaged file with its bytes. The first variant also serves until one has been chosen.</summary>
    public static IEnumerable<(string Name, byte[] Bytes)> Files() => BalanceVariants.Postfixes
        .Select(postfix => ($"Data.Root.{postfix}.bin.bytes", Encode(postfix)))
        .Prepend(("Data.Root.bin.bytes", Encode(BalanceVariants.Postfixes[0])));

    public static int Run(string assetFolder)
    {
        foreach ((string name, byte[] bytes) in Files())
        {
            File.WriteAllBytes(Path.Combine(assetFolder, name), bytes);
            Console.WriteLine($"{name}: {bytes.Length} bytes");
        }

        return 0;
    }

    static byte[] Encode(string postfix)
    {
        Stream embedded = typeof(BalanceCommand).Assembly.GetManifestResourceStream("balance/" + postfix)
            ?? throw new FileNotFoundException($"The variant {postfix} has no source.");
        using var source = new StreamReader(embedded);
        var strict = new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error };
        var data = JsonConvert.DeserializeObject<Data.Root>(source.ReadToEnd(), strict)!;

        var builder = new DataBuilder();
        using var bytes = new MemoryStream();
        builder.Serialize(builder.GetKeyImpl(typeof(Data.Root)), data, bytes);
        return bytes.ToArray();
    }
}
