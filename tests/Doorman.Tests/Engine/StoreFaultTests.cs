/*
 * Runs KeyValueStore against paths it cannot use and counts how often it writes. The fault tests
 * put a folder, an unreadable file or a huge file at the path, open the store with a fixed clock,
 * and check what is left on disk and that one warning was logged. The write tests compare
 * WriteCount with the number of changes, and open a second store on the same path to prove that
 * the values reached the disk.
 */
using System.Text;
using Doorman.Engine;
using Doorman.Tests.Host;
using Xunit;

namespace Doorman.Tests.Engine;

/// <summary>Progress files that cannot be read or written, and the one write per frame.</summary>
public sealed class StoreFaultTests : IDisposable
{
    private static readonly DateTime Stamp = new(2024, 1, 2, 3, 4, 5, DateTimeKind.Utc);
    /// <summary>
    /// The suffix a damaged file gets at the time in Stamp: 2024-01-02 03:04:05 UTC becomes
    /// 20240102T030405Z. The two constants must change together.
    /// </summary>
    private const string Aside = ".damaged-20240102T030405Z";
    private readonly ServicesTempDirectory temp = new();
    private readonly ServicesLogCapture log = new();
    private readonly string path;

    public StoreFaultTests() => path = temp.File("progress.json");

    public void Dispose()
    {
        log.Dispose();
        temp.Dispose();
    }

    [Fact]
    public void A_folder_at_the_path_is_left_alone_and_the_game_goes_on_without_keeping_progress()
    {
        Directory.CreateDirectory(path);
        temp.Write("progress.json/keep.txt", "mine");

        var store = KeyValueStore.Open(path, () => Stamp);
        store.SetInt("a", 1);
        store.SetString("b", "x");

        // The values live in memory only. Two changes were made, but the warning must come once,
        // not once per change.
        Assert.False(store.KeepsProgress);
        Assert.Equal(1, store.GetInt("a", 0));
        var warning = Assert.Single(log.Warnings);
        Assert.Contains(path, warning);
        Assert.Contains("will not be kept", warning);
        // The folder keeps its content, and the next check shows that nothing was moved aside or
        // created next to it.
        Assert.Equal(["keep.txt"], Directory.GetFileSystemEntries(path).Select(Path.GetFileName));
        Assert.Equal(["progress.json"], Directory.GetFileSystemEntries(temp.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void The_root_folder_as_the_path_is_a_folder_like_any_other()
    {
        var store = KeyValueStore.Open("/", () => Stamp);
        store.SetInt("a", 1);

        Assert.False(store.KeepsProgress);
        Assert.Single(log.Warnings);
    }

    public static TheoryData<string> ReadFaults => new() { "denied", "io" };

    [Theory]
    [MemberData(nameof(ReadFaults))]
    public void An_unreadable_file_is_moved_aside_once_and_a_fresh_one_is_kept(string fault)
    {
        var bytes = Encoding.UTF8.GetBytes("{\"version\":1,\"int\":{\"CampaignDay\":4}}");
        File.WriteAllBytes(path, bytes);
        Exception failure = fault == "denied" ? new UnauthorizedAccessException("denied") : new IOException("bad sector");

        // The third argument replaces the reading of the file, so the failure is simulated while
        // the bytes on disk stay intact. That is why the moved file can be compared byte for byte.
        var store = KeyValueStore.Open(path, () => Stamp, _ => throw failure);
        store.SetInt("fresh", 1);

        Assert.Equal(bytes, File.ReadAllBytes(path + Aside));
        Assert.True(store.KeepsProgress);
        // Opened without the failing reader, so this value can only come from the fresh file.
        Assert.Equal(1, KeyValueStore.Open(path).GetInt("fresh", 0));
        var warning = Assert.Single(log.Warnings);
        Assert.Contains("could not be read", warning);
    }

    [Fact]
    public void A_file_of_several_gigabytes_is_moved_aside_without_being_read()
    {
        using (var huge = new FileStream(path, FileMode.CreateNew))
            huge.SetLength(3L * 1024 * 1024 * 1024); // sparse: costs no disk
        // Counts allocations of this thread. Staying under 1 MiB with a 3 GiB file shows that the
        // content was not loaded.
        var before = GC.GetAllocatedBytesForCurrentThread();

        var store = KeyValueStore.Open(path, () => Stamp);

        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1024 * 1024);
        Assert.Equal(3L * 1024 * 1024 * 1024, new FileInfo(path + Aside).Length);
        Assert.False(File.Exists(path));
        Assert.Single(log.Warnings);
        store.SetInt("fresh", 1);
        Assert.Equal(1, KeyValueStore.Open(path).GetInt("fresh", 0));
    }

    [Fact]
    public void Changes_in_a_batch_are_written_once_when_it_ends()
    {
        var store = KeyValueStore.Open(path, () => Stamp);
        using (store.DeferWrites())
        {
            // Makes 101 changes, the last of them 100 / 100f = 1, which is the value expected
            // after reopening.
            for (var i = 0; i <= 100; i++)
                store.SetFloat("SFXVolume", i / 100f);
            store.SetInt("Run", 3);
            // Batches nest. Ending the inner one must not write, so the file is still absent
            // below; the write comes when the outer one ends.
            using (store.DeferWrites())
                store.SetString("CampaginBeKillList", "Sharon_Erin");
            Assert.False(File.Exists(path));
        }

        // 101 floats, one int and one string make 103 changes and a single write.
        Assert.Equal(1, store.WriteCount);
        var reopened = KeyValueStore.Open(path);
        Assert.Equal(1f, reopened.GetFloat("SFXVolume", 0f));
        Assert.Equal(3, reopened.GetInt("Run", 0));
        Assert.Equal("Sharon_Erin", reopened.GetString("CampaginBeKillList", ""));
    }

    [Fact]
    public void A_frame_writes_its_changes_once_and_they_are_on_disk_when_it_ends()
    {
        var store = KeyValueStore.Open(path, () => Stamp);
        var frame = 0;
        var host = HeadlessHost.Create(e => e.Scenes.Register("S", _ =>
            new SceneObject("Counter").Add<Probe>(p => p.OnUpdate = _ =>
            {
                frame++;
                // The values of one frame run from frame * 100 to frame * 100 + 49, so the number
                // on disk tells which frame wrote it and that its last change was included: 149
                // after frame 1, 449 after frame 4.
                for (var i = 0; i < 50; i++)
                    store.SetInt("DoppelCatch", frame * 100 + i);
            })), "S", store: store);

        host.Step();
        Assert.Equal(1, store.WriteCount);
        // What a kill right after the frame would find on disk.
        Assert.Equal(149, KeyValueStore.Open(path).GetInt("DoppelCatch", 0));

        host.Step(3);
        Assert.Equal(4, store.WriteCount);
        Assert.Equal(449, KeyValueStore.Open(path).GetInt("DoppelCatch", 0));
    }

    [Fact]
    public void A_frame_that_stores_nothing_writes_nothing()
    {
        var store = KeyValueStore.Open(path, () => Stamp);
        store.SetInt("a", 1);
        var host = HeadlessHost.Create(e => e.Scenes.Register("S", _ => new SceneObject("Idle")), "S", store: store);

        host.Step(10);

        // The one write is from SetInt above, made outside any frame or batch and so written at
        // once. The ten idle frames add none.
        Assert.Equal(1, store.WriteCount);
    }
}
