/*
 * Checks how a library finds files by name and how it remembers objects made on request. Remember
 * runs its factory when a key has no object yet, reports the making through Made, and reports a
 * wait for another thread's making through Awaited. The static library serves the lookups, while
 * the tests of remembering start from an empty one of their own.
 */
namespace Corvale.Engine.Tests;

public class ContentLibraryTests
{
    private static readonly ContentLibrary Library = new([ContentFile.FromText("Bg/_house/bar.svg", "old")]);

    [Fact]
    public void Grouping_folders_are_not_part_of_a_name_and_overlays_win()
    {
        Assert.Equal("old", Library.Get("Bg/bar.svg").ReadText());
        Assert.Equal("new", Library.With([ContentFile.FromText("Bg/bar.svg", "new")]).Get("Bg/bar.svg").ReadText());
    }

    [Fact]
    public void What_goes_unasked_for_is_forgotten_unless_it_is_still_in_use_and_each_making_is_told()
    {
        var library = new ContentLibrary([]);
        var (made, told) = (new List<string>(), new List<(Type, string)>());
        library.Made = (what, _) => told.Add(what);
        var held = Ask("held");
        Touch("idle", "busy");
        for (var round = 0; round < 3; round++)
        {
            // In these rounds busy is asked for again and survives, while idle is not and has to
            // be made a second time. The local variable keeps held alive, so it comes back as the
            // same object. Collecting clears what nothing refers to any longer.
            library.ForgetUnused(rounds: 2);
            GC.Collect();
            Touch("busy");
        }

        Assert.Same(held, Ask("held"));
        Touch("idle");
        Assert.Equal(["held", "idle", "busy", "idle"], made);
        Assert.Equal(made.Select(key => (typeof(object), key)), told);

        object Ask(string key) => library.Remember(key, () =>
        {
            made.Add(key);
            return new object();
        });

        // The results are dropped, so the test itself keeps neither idle nor busy alive.
        void Touch(params string[] keys) => Array.ForEach(keys, key => Ask(key));
    }

    [Fact]
    public void A_thread_that_waits_for_another_s_making_is_told_of_it_and_counts_the_wait_as_its_own()
    {
        var library = new ContentLibrary([]);
        var (begun, release) = (new ManualResetEventSlim(), new ManualResetEventSlim());
        var made = 0;
        var awaited = new List<((Type, string) What, int Thread)>();
        library.Awaited = (what, _) => awaited.Add((what, Environment.CurrentManagedThreadId));
        object? first = null;
        var making = new Thread(() => first = library.Remember("slow", () =>
        {
            Interlocked.Increment(ref made);
            begun.Set();
            release.Wait();
            return new object();
        }));
        making.Start();
        // The second thread may start only once the first is inside its factory; otherwise it
        // could become the maker itself.
        begun.Wait(TestContext.Current.CancellationToken);

        var waited = default(Waits);
        var waiting = new Thread(() =>
        {
            // The counter belongs to the running thread, so both readings are taken on the thread
            // that waits.
            var start = Waits.OfThisThread;
            _ = library.Remember("slow", () => new object());
            waited = Waits.OfThisThread - start;
        });
        waiting.Start();
        // The release comes at least 20 ms after the thread is seen blocked, which gives the lower
        // bound asserted below.
        SpinWait.SpinUntil(() => waiting.ThreadState.HasFlag(ThreadState.WaitSleepJoin), TimeSpan.FromSeconds(30));
        Thread.Sleep(20);
        release.Set();
        waiting.Join();
        making.Join();

        Assert.Same(first, library.Remember("slow", () => new object()));
        Assert.Equal(1, made);
        Assert.Equal([((typeof(object), "slow"), waiting.ManagedThreadId)], awaited);
        Assert.True(waited.Making >= TimeSpan.FromMilliseconds(20), $"waited {waited.Making}");
        Assert.Equal(waited.Making, waited.Total);
    }

    /// <summary>
    /// The second name goes down one folder and up two, so it ends one above the content folder.
    /// </summary>
    [Theory]
    [InlineData("/etc/passwd")]
    [InlineData("Bg/../../secret")]
    [InlineData("..\\secret")]
    public void Names_that_leave_the_content_folder_are_refused(string name) =>
        Assert.Throws<ContentException>(() => Library.Find(name));
}
