/*
 * Tests when preferences reach their data folder and what survives damage, a cut-off save, a full
 * disk or a folder that cannot be written. RunOn gives a folder to a headless host, after which
 * Storage.Plain and Storage.Protected work on it, while Save does a whole short run to prepare
 * earlier state. Results are read back by opening the folder again through PreferenceStore, which
 * shows what was written and not what is held in memory. Tests use folders in memory,
 * FailingFolder to make writes fail at a chosen point, or a scratch directory that is deleted
 * after each test.
 */
using System.Text;

namespace Brevant.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("brevant");

    public void Dispose() => scratch.Delete(recursive: true);

    [Fact]
    public void AChangeIsWrittenByTheEndOfItsFrameAndAQuietFrameWritesNothing()
    {
        var folder = new FailingFolder();
        using var host = RunOn(folder);
        Storage.Plain.SetFloat("volume", 0.25f);
        Storage.Protected.SetInt("coins", 12);
        host.Step();

        Assert.Equal(0.25f, PreferenceStore.OpenPlain(folder).GetFloat("volume"));
        Assert.Equal(12, PreferenceStore.OpenProtected(folder).GetInt("coins"));

        // From here a write would throw and be logged as an error, which fails the test because
        // FailsOnErrors is still on. Setting the value it already has must therefore write
        // nothing.
        folder.WritesLeft = 0;
        Storage.Protected.SetInt("coins", 12);
        host.Step(3);
    }

    [Theory]
    [InlineData("progress.dat")]
    [InlineData("install.key")]
    [InlineData("preferences.json")]
    public void ADamagedFileIsSetAsideAndItsGoodCopyIsUsed(string name)
    {
        var folder = new MemoryDataFolder();
        Save(folder, coins: 12);
        var damaged = folder.ReadBytes(name);
        // Flipping a single bit must be enough for the damage to be noticed.
        damaged[^1] ^= 1;
        folder.WriteBytes(name, damaged);

        using var host = RunOn(folder);
        host.FailsOnErrors = false;

        // Both stores must read correctly whichever of the three files was damaged.
        Assert.Equal((12, 12), (Storage.Protected.GetInt("coins"), Storage.Plain.GetInt("shown")));
        Assert.Contains(name, Assert.Single(host.Logged).Message);
        Assert.Equal(damaged, folder.ReadBytes(name + ".damaged"));
        // The damaged bytes are kept under ".damaged", and the file itself is restored from its
        // ".bak" copy.
        Assert.Equal(folder.ReadBytes(name + ".bak"), folder.ReadBytes(name));
    }

    [Fact]
    public void TheProtectedStoreCannotBeReadOrCarriedToAnotherInstall()
    {
        MemoryDataFolder rich = new(), poor = new();
        Save(rich, coins: 987654);
        Save(poor, coins: 1);
        // Latin-1 turns each byte into one character, so the search for the key name works on
        // binary files too.
        Assert.DoesNotContain(rich.Names, name => Encoding.Latin1.GetString(rich.ReadBytes(name)).Contains("coins"));

        // Only the data is carried over; poor keeps its own install.key. The foreign file is
        // rejected and poor's good copy supplies the 1.
        poor.WriteBytes("progress.dat", rich.ReadBytes("progress.dat"));
        using var host = RunOn(poor);
        host.FailsOnErrors = false;

        Assert.Equal(1, Storage.Protected.GetInt("coins"));
    }

    [Fact]
    public void ASaveCutOffAtAnyWriteLeavesTheOldStateOrTheNewOne()
    {
        List<int> outcomes = [];
        for (int writes = 0; writes <= 2; writes++)
        {
            var folder = new FailingFolder();
            Save(folder, coins: 5);
            using var host = RunOn(folder);
            host.FailsOnErrors = false;
            // Set only after Save and the start of the host, so the limit counts just the writes
            // of the save under test.
            folder.WritesLeft = writes;
            Storage.Protected.SetInt("coins", 6);
            Storage.Protected.Flush();

            // Read before the host is disposed of at the end of the pass, so nothing written at
            // shutdown can blur the result.
            outcomes.Add(PreferenceStore.OpenProtected(folder).GetInt("coins"));
        }
        // With no write let through the old 5 remains; a single one is enough for the new 6 to be
        // read back.
        Assert.Equal([5, 6, 6], outcomes);
    }

    [Fact]
    public void AFullDiskIsReportedOnceAndTheNextFlushCatchesUp()
    {
        var folder = new FailingFolder { WritesLeft = 0 };
        using var host = RunOn(folder);
        host.FailsOnErrors = false;
        Storage.Protected.SetInt("coins", 6);
        host.Step(5);
        // Five frames pass with the change still unsaved, but the log must not fill with one error
        // per frame.
        Assert.Single(host.Logged);

        folder.WritesLeft = int.MaxValue;
        // The change was kept in memory after the failure, so it needs no new SetInt to be
        // written.
        Storage.Protected.Flush();

        Assert.Equal(6, PreferenceStore.OpenProtected(folder).GetInt("coins"));
    }

    [Fact]
    public void OnDiskAHalfWrittenFileDoesNoHarmAndTheKeyIsPrivate()
    {
        Save(new DiskDataFolder(scratch.FullName), coins: 5);
        // Leaves behind what an interrupted write would: a partial file that loading must ignore
        // and the next save must get past.
        File.WriteAllText(Path.Join(scratch.FullName, "progress.dat.new"), "cut off");

        // A folder in use refuses a second opening, so this works only because the host inside
        // Save let go of its own.
        using var host = RunOn(new DiskDataFolder(scratch.FullName));
        Assert.Equal(5, Storage.Protected.GetInt("coins"));
        Storage.Protected.SetInt("coins", 6);
        host.Step();

        Assert.Equal(6, PreferenceStore.OpenProtected(Storage.Folder).GetInt("coins"));
        // A name that leads out of the folder is refused before anything is written.
        Assert.Throws<ArgumentException>(() => Storage.Folder.WriteText("../outside", ""));
        // Unix file modes do not exist on Windows, where GetUnixFileMode throws.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Join(scratch.FullName, "install.key")));
        }
    }

    [Fact]
    public void OnDiskAWriteReplacesTheFileAndNeverRewritesItInPlace()
    {
        using var folder = new DiskDataFolder(scratch.FullName);
        folder.WriteText("LevelData.txt", "old table");
        // Sharing for deletion lets the file be replaced on Windows while this stream is open. A
        // rewrite in place would show the new text through it.
        using var reader = new FileStream(Path.Join(scratch.FullName, "LevelData.txt"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

        folder.WriteText("LevelData.txt", "the new table, longer");

        // Whoever read the file while it was being saved still reads the old one whole.
        Assert.Equal("old table", new StreamReader(reader).ReadToEnd());
        Assert.Equal("the new table, longer", folder.ReadText("LevelData.txt"));
        Assert.False(folder.Exists("LevelData.txt.new"));
    }

    [Fact]
    public void ASecondGameOnTheSameFolderIsRefused()
    {
        using var first = new DiskDataFolder(scratch.FullName);

        var refusal = Assert.Throws<DataFolderInUseException>(() => new DiskDataFolder(scratch.FullName));

        Assert.Contains(scratch.FullName, refusal.Message);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsReadAndEverySaveToItFailsWithAClearLine()
    {
        Save(new DiskDataFolder(scratch.FullName), coins: 5);

        // Root may write anywhere, so the folder is made unwritable the one way that holds for root too: its lock cannot be made.
        File.Delete(Path.Join(scratch.FullName, "game.lock"));
        Directory.CreateDirectory(Path.Join(scratch.FullName, "game.lock"));
        // Opening does not throw when the lock cannot be made: the folder becomes read-only,
        // unlike one that is already in use.
        using var folder = new DiskDataFolder(scratch.FullName);
        using var host = RunOn(folder);
        host.FailsOnErrors = false;
        Storage.Protected.SetInt("coins", 6);
        host.Step();

        Assert.True(folder.IsReadOnly);
        Assert.Equal(5, PreferenceStore.OpenProtected(folder).GetInt("coins"));
        Assert.Contains(host.Logged, entry => entry.Message == $"progress.dat could not be saved: The data folder {scratch.FullName} cannot be written.");
    }

    private static HeadlessHost RunOn(DataFolder folder)
    {
        var host = new HeadlessHost();
        host.Runtime.Provide(folder);
        return host;
    }

    /// <summary>
    /// Steps no frame and calls no Flush: callers count on the values being in the folder once the
    /// host is disposed of on return.
    /// </summary>
    private static void Save(DataFolder folder, int coins)
    {
        using var host = RunOn(folder);
        Storage.Protected.SetInt("coins", coins);
        Storage.Plain.SetInt("shown", 12);
    }

    private sealed class FailingFolder : MemoryDataFolder
    {
        public int WritesLeft = int.MaxValue;

        public override void WriteBytes(string name, byte[] bytes)
        {
            // Once the count is used up it goes below zero and each further write fails too, until
            // a test sets it again.
            if (WritesLeft-- <= 0) throw new IOException("The disk is full.");
            base.WriteBytes(name, bytes);
        }
    }
}
