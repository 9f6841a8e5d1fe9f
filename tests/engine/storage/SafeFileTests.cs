/*
 * Exercises the storage code against real files in a temporary folder, checking that a save, a
 * crash or a damaged file leaves readable content behind. The fault tests pass a FailingDisk to
 * the write, run it once for every moment at which it can break, and read the file back after each
 * run. The damage tests overwrite copies by hand and read them through ReadVersion, whose parser
 * rejects whatever is not a version number. In both, the content names the save it came from, so
 * an assertion can tell which copy was used.
 */
using System.IO;
using System.Linq;
using System.Text;
using System.Text.RegularExpressions;

namespace Lumivale.Tests;

public sealed class SafeFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case starts with its own
    /// folder, and Dispose ends it after the case.
    /// </summary>
    readonly TempFolder folder = new();

    string FilePath => folder["data"];

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(1, 3)]
    [InlineData(4, 3)]
    public void Saves_that_fail_at_any_step_leave_the_whole_old_or_the_whole_new_content(int earlierSaves, int backups)
    {
        // The write and each rename have a moment before and after them.
        int steps = 2 + 2 * (backups + 1);

        // Two failures in a row, because the second starts from whatever the first left behind.
        for (int first = 0; first <= steps; first++)
        {
            // With one backup there are 2 + 2 * 2 = 6 moments, numbered 0 to 5, so number 6 stands
            // for a save that nothing interrupts.
            for (int second = 0; second <= steps; second++)
            {
                // Each pair of failures gets its own path, so that no copies from another pair can
                // help or spoil the read.
                string path = folder[$"{first}-{second}"];
                for (int i = 0; i < earlierSaves; i++)
                    SafeFile.WriteText(path, $"earlier {i}");

                FailingSave(path, "first attempt", first);
                FailingSave(path, "second attempt", second);
                // An ordinary save must still succeed on top of whatever two broken ones left.
                SafeFile.WriteText(path, "last");
                Assert.Equal("last", SafeFile.ReadText(path));
            }
        }

        void FailingSave(string path, string content, int step)
        {
            string? old = SafeFile.ReadText(path);
            var failure = Record.Exception(
                () => SafeFile.Write(path, Encoding.UTF8.GetBytes(content), new FailingDisk(step), backups));

            // A failure just after the last rename is reported although the new content is already
            // in place, so either content is right after a failure. Without earlier saves the old
            // content is null.
            string?[] allowed = failure == null ? [content] : [old, content];
            Assert.False(File.Exists(path + ".tmp"), "A failed save left its temporary file.");
            Assert.Contains(SafeFile.ReadText(path), allowed);
            // Step 0 comes when half the content is written, which every save reaches. A later
            // step may go unreached when there are few older copies to rename, and then the save
            // simply succeeds.
            Assert.True(step == 0 ? failure is StorageException : failure is null or StorageException);
            Assert.True(step < steps || failure == null, "A save has more steps than this test covers.");
        }
    }

    /// <summary>
    /// A write that another party acts on reaches every copy, so that no damaged file falls back on one from before
    /// it; one that fails at any step leaves the file as it was, and so nothing that may yet be acted on.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_write_everywhere_leaves_no_older_copy_and_one_that_fails_leaves_the_file_as_it_was(int backups)
    {
        // For three backups this gives the file itself, .bak, .bak2 and .bak3, from the newest
        // copy to the oldest.
        string[] copies = ["", .. Enumerable.Range(1, backups).Select(i => i == 1 ? ".bak" : $".bak{i}")];
        int steps = (backups + 1) * 6;
        for (int failing = 0; failing <= steps; failing++)
        {
            string path = folder[$"everywhere-{failing}"];
            // One save more than there are backups fills every copy, so a stale one would show
            // later. The file itself ends with the highest number.
            for (int i = 0; i <= backups; i++)
                SafeFile.Write(path, Encoding.UTF8.GetBytes($"earlier {i}"), backups);

            var failure = Record.Exception(
                () => SafeFile.WriteEverywhere(path, Encoding.UTF8.GetBytes("acted on"), new FailingDisk(failing), backups));
            Assert.False(File.Exists(path + ".tmp"), "A failed write left its temporary file.");
            Assert.True(failure is null or StorageException);
            Assert.True(failing < steps || failure == null, "A write has more steps than this test covers.");
            if (failure != null)
            {
                Assert.Contains(SafeFile.ReadText(path), new[] { $"earlier {backups}", "acted on" });
                // Comparing the raw file with what the reader returns shows that the content comes
                // from the file itself and not from a backup.
                Assert.Equal(File.ReadAllText(path), SafeFile.ReadText(path));
                continue;
            }

            Assert.All(copies, suffix => Assert.Equal("acted on", File.ReadAllText(path + suffix)));
            // The copies are emptied from the newest on, and each read has to fall back on the
            // next one. The oldest is left out, as the last read needs a whole copy to end at.
            foreach (string suffix in copies.Take(backups))
            {
                File.WriteAllText(path + suffix, "");
                Assert.Equal("acted on", SafeFile.Read(path, content => content.Length == 0 ? null : Encoding.UTF8.GetString(content)));
            }
        }
    }

    [Fact]
    public void A_damaged_file_is_set_aside_and_never_becomes_the_backup()
    {
        SafeFile.WriteText(FilePath, "1.0");
        SafeFile.WriteText(FilePath, "2.0");
        File.WriteAllText(FilePath, "garbage");
        Assert.Equal(new Version(1, 0), ReadVersion(out IReadOnlyList<string> setAside, out bool isFromBackup));
        Assert.Equal(("garbage", true), (File.ReadAllText(Assert.Single(setAside)), isFromBackup));

        // The garbage was moved away by the read, so this save has no damaged file to turn into a
        // backup and 1.0 stays there. Had the garbage been rotated, the next read would find
        // nothing whole.
        SafeFile.WriteText(FilePath, "3.0");
        File.WriteAllText(FilePath, "");
        Assert.Equal(new Version(1, 0), ReadVersion());
    }

    [Fact]
    public void Older_saves_outlast_a_bad_save_and_a_bad_backup_and_the_damaged_copies_are_kept()
    {
        for (int i = 1; i <= 5; i++)
            SafeFile.Write(FilePath, Encoding.UTF8.GetBytes($"{i}.0"), backups: 3);
        // Five saves fill four places, so 1.0 has dropped off the end.
        Assert.Equal(
            ["5.0", "4.0", "3.0", "2.0"],
            new[] { "", ".bak", ".bak2", ".bak3" }.Select(suffix => File.ReadAllText(FilePath + suffix)));

        File.WriteAllText(FilePath, "garbage");
        File.WriteAllText(FilePath + ".bak", "");
        // The two newest copies are damaged in different ways, one unparsable and one empty, so
        // the read goes on to .bak2, which holds 3.0.
        Assert.Equal(new Version(3, 0), ReadVersion(out IReadOnlyList<string> setAside, out _));
        // The damaged copies are listed in the order in which they were tried, the file first.
        Assert.Equal([FilePath, FilePath + ".bak"], setAside.Select(CopyThatWasSetAside));
        Assert.Equal(("garbage", ""), (File.ReadAllText(setAside[0]), File.ReadAllText(setAside[1])));

        // Nothing good is left behind: the next saves still keep three good copies.
        for (int i = 6; i <= 9; i++)
            SafeFile.Write(FilePath, Encoding.UTF8.GetBytes($"{i}.0"), backups: 3);
        File.WriteAllText(FilePath, "garbage");
        File.WriteAllText(FilePath + ".bak", "garbage");
        // After saves 6 to 9 the copies hold 9.0, 8.0, 7.0 and 6.0. With the first two damaged,
        // 7.0 is the newest whole one.
        Assert.Equal(new Version(7, 0), ReadVersion());

        foreach (string copy in new[] { "", ".bak", ".bak2", ".bak3" })
            File.WriteAllText(FilePath + copy, "garbage");
        Assert.Null(ReadVersion(out setAside, out _));
        Assert.Equal(4, setAside.Count);
        // Setting all four copies aside leaves nothing under the names the reader looks for, so
        // the file counts as absent.
        Assert.False(SafeFile.Exists(FilePath));
    }

    [Fact]
    public void Each_damage_keeps_its_own_copy_and_only_the_newest_of_them_stay()
    {
        File.WriteAllText(FilePath + ".corrupt", "set aside by an older version");
        // Two incidents more than are kept, so that garbage 1 and garbage 2 have to be removed.
        int incidents = SafeFile.SetAsideKept + 2;
        for (int i = 1; i <= incidents; i++)
        {
            // Two saves in each round put 1.0 back in the backup, which the read after the damage
            // relies on.
            SafeFile.WriteText(FilePath, "1.0");
            SafeFile.WriteText(FilePath, "2.0");
            File.WriteAllText(FilePath, $"garbage {i}");
            Assert.Equal(new Version(1, 0), ReadVersion());
        }

        // The pattern needs a part between the two dots, so it passes over data.corrupt, which is
        // checked separately below.
        string[] kept = Directory.GetFiles(folder.Root, "data.*.corrupt");
        // Sorting by ordinal text agrees with counting only while all the incident numbers have
        // equally many digits.
        Assert.Equal(
            Enumerable.Range(incidents - SafeFile.SetAsideKept + 1, SafeFile.SetAsideKept).Select(i => $"garbage {i}"),
            kept.Select(File.ReadAllText).Order(StringComparer.Ordinal));
        // The optional number after the Z keeps names apart when several incidents fall within one
        // second, as they easily do in this loop.
        string pattern = @"^data\.\d{4}-\d\d-\d\d-\d{6}Z(-\d+)?\.corrupt$";
        Assert.All(kept, file => Assert.Matches(pattern, Path.GetFileName(file)));
        Assert.Equal("set aside by an older version", File.ReadAllText(FilePath + ".corrupt"));
    }

    [Fact]
    public void A_reader_is_told_when_the_last_save_is_missing_and_a_backup_is_used()
    {
        SafeFile.WriteText(FilePath, "1.0");
        // Tuple elements are evaluated from left to right, so the read has set isFromBackup before
        // it is compared.
        Assert.Equal((new Version(1, 0), false), (ReadVersion(out _, out bool isFromBackup), isFromBackup));

        // As a crash between the two renames of a save leaves it.
        SafeFile.WriteText(FilePath, "2.0");
        File.Move(FilePath, FilePath + ".tmp", overwrite: true);
        Version? read = ReadVersion(out IReadOnlyList<string> setAside, out isFromBackup);
        Assert.Equal((new Version(1, 0), true), (read, isFromBackup));
        // A missing file is not a damaged one, so there is nothing to set aside.
        Assert.Empty(setAside);
    }

    [Fact]
    public void An_unreadable_file_stops_the_reader_and_is_left_alone()
    {
        SafeFile.WriteText(FilePath, "1.0");
        SafeFile.WriteText(FilePath, "2.0");
        // An exclusive handle makes the file unreadable without damaging it. The reader must throw
        // and not return 1.0 from the backup, since the newer content still exists.
        using (File.Open(FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Assert.Contains(FilePath, Assert.Throws<StorageException>(ReadVersion).Message);

        Assert.Equal(new Version(2, 0), ReadVersion());
    }

    [Fact]
    public void A_deleted_file_does_not_come_back_from_its_backup()
    {
        // The second save creates a backup, which would bring 1.0 back if only the file itself
        // were deleted.
        SafeFile.WriteText(FilePath, "1.0");
        SafeFile.WriteText(FilePath, "2.0");
        SafeFile.Delete(FilePath);
        Assert.Null(ReadVersion());

        // Four saves fill three backups, and Delete has to find them all without being told how
        // many there are.
        for (int i = 1; i <= 4; i++)
            SafeFile.Write(FilePath, Encoding.UTF8.GetBytes($"{i}.0"), backups: 3);
        SafeFile.Delete(FilePath);
        Assert.Null(ReadVersion());
    }

    [Fact]
    public void A_data_folder_has_one_owner_at_a_time_and_must_be_writable()
    {
        using (DataFolder.Open(folder["game"]))
            Assert.Contains("in use", Assert.Throws<StorageException>(() => DataFolder.Open(folder["game"])).Message);
        // Opening the folder again shows that disposing the first owner released it.
        DataFolder.Open(folder["game"]).Dispose();

        // A file stands where the parent folder should be, so no folder can be created below it.
        File.WriteAllText(FilePath, "");
        var refusal = Assert.Throws<StorageException>(() => DataFolder.Open(Path.Combine(FilePath, "game")));
        Assert.Contains("cannot be written", refusal.Message);
    }

    Version? ReadVersion() => ReadVersion(out _, out _);

    /// <summary>
    /// Version.Parse throws on garbage and on empty text, which is how the reader learns that a
    /// copy is damaged.
    /// </summary>
    Version? ReadVersion(out IReadOnlyList<string> setAside, out bool isFromBackup) => SafeFile.Read(
        FilePath, content => Version.Parse(Encoding.UTF8.GetString(content)), out setAside, out isFromBackup);

    /// <summary>The name that a set-aside file had, without the time and the mark that it is damaged.</summary>
    static string CopyThatWasSetAside(string setAside) =>
        Regex.Replace(setAside, @"\.[^.]+\.corrupt$", "");

    /// <summary>Fails at one moment: each operation has one before it is whole and one after.</summary>
    sealed class FailingDisk(int failingStep) : Disk
    {
        /// <summary>
        /// Counts the moments passed. Each write under test gets a new disk, so the count starts at
        /// zero for it.
        /// </summary>
        int step;

        public override void WriteThrough(string path, ReadOnlySpan<byte> content)
        {
            // Half the content goes to the file first, so a failure at the next step leaves a
            // truncated file. The second call then has to replace that half, not add to it.
            base.WriteThrough(path, content[..(content.Length / 2)]);
            Step();
            base.WriteThrough(path, content);
            Step();
        }

        public override void Rename(string from, string to)
        {
            Step();
            base.Rename(from, to);
            // A failure here comes after the rename has happened, so the caller is told of an
            // error although the files have moved.
            Step();
        }

        void Step()
        {
            // The count moves on even when this throws, so a disk fails just once and any clean-up
            // after the failure can still use it.
            if (step++ == failingStep)
                throw new IOException("No space left on device");
        }
    }
}
