using System.IO;
using System.Text;

namespace Lumivale.Tests;

public sealed class SafeFileTests : IDisposable
{
    readonly TempFolder folder = new();

    string FilePath => folder["data"];

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Saves_that_fail_at_any_step_leave_the_whole_old_or_the_whole_new_content(int earlierSaves)
    {
        const int steps = 6;

        // Two failures in a row, because the second starts from whatever the first left behind.
        for (int first = 0; first <= steps; first++)
        {
            for (int second = 0; second <= steps; second++)
            {
                string path = folder[$"{first}-{second}"];
                for (int i = 0; i < earlierSaves; i++)
                    SafeFile.WriteText(path, $"earlier {i}");

                FailingSave(path, "first attempt", first);
                FailingSave(path, "second attempt", second);
                SafeFile.WriteText(path, "last");
                Assert.Equal("last", SafeFile.ReadText(path));
            }
        }

        static void FailingSave(string path, string content, int step)
        {
            string? old = SafeFile.ReadText(path);
            var failure = Record.Exception(
                () => SafeFile.Write(path, Encoding.UTF8.GetBytes(content), new FailingDisk(step)));

            string?[] allowed = failure == null ? [content] : [old, content];
            Assert.Contains(SafeFile.ReadText(path), allowed);
            Assert.True(step == 0 ? failure is StorageException : failure is null or StorageException);
            Assert.True(step < steps || failure == null, "A save has more steps than this test covers.");
        }
    }

    [Fact]
    public void A_damaged_file_is_set_aside_and_never_becomes_the_backup()
    {
        SafeFile.WriteText(FilePath, "1.0");
        SafeFile.WriteText(FilePath, "2.0");
        File.WriteAllText(FilePath, "garbage");
        Assert.Equal(new Version(1, 0), ReadVersion());
        Assert.Equal("garbage", File.ReadAllText(FilePath + ".corrupt"));

        SafeFile.WriteText(FilePath, "3.0");
        File.WriteAllText(FilePath, "");
        Assert.Equal(new Version(1, 0), ReadVersion());
    }

    [Fact]
    public void An_unreadable_file_stops_the_reader_and_is_left_alone()
    {
        SafeFile.WriteText(FilePath, "1.0");
        SafeFile.WriteText(FilePath, "2.0");
        using (File.Open(FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Assert.Contains(FilePath, Assert.Throws<StorageException>(ReadVersion).Message);

        Assert.Equal(new Version(2, 0), ReadVersion());
    }

    [Fact]
    public void A_deleted_file_does_not_come_back_from_its_backup()
    {
        SafeFile.WriteText(FilePath, "1.0");
        SafeFile.WriteText(FilePath, "2.0");
        SafeFile.Delete(FilePath);
        Assert.Null(ReadVersion());
    }

    [Fact]
    public void A_data_folder_has_one_owner_at_a_time_and_must_be_writable()
    {
        using (DataFolder.Open(folder["game"]))
            Assert.Contains("in use", Assert.Throws<StorageException>(() => DataFolder.Open(folder["game"])).Message);
        DataFolder.Open(folder["game"]).Dispose();

        File.WriteAllText(FilePath, "");
        var refusal = Assert.Throws<StorageException>(() => DataFolder.Open(Path.Combine(FilePath, "game")));
        Assert.Contains("cannot be written", refusal.Message);
    }

    Version? ReadVersion() => SafeFile.Read(FilePath, content => Version.Parse(Encoding.UTF8.GetString(content)));

    /// <summary>Fails at one moment: each operation has one before it is whole and one after.</summary>
    sealed class FailingDisk(int failingStep) : Disk
    {
        int step;

        public override void WriteThrough(string path, ReadOnlySpan<byte> content)
        {
            base.WriteThrough(path, content[..(content.Length / 2)]);
            Step();
            base.WriteThrough(path, content);
            Step();
        }

        public override void Rename(string from, string to)
        {
            Step();
            base.Rename(from, to);
            Step();
        }

        void Step()
        {
            if (step++ == failingStep)
                throw new IOException("No space left on device");
        }
    }
}
