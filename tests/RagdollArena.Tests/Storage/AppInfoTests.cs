/*
 * Checks the host facts that AppInfo reports: network reachability, date, identifier and screen
 * size. A manual clock and an injected check replace real time and the real network, so the tests
 * decide when a cached answer expires and what the next check returns. The first test also waits
 * on another thread, with a limit of 5 seconds.
 */
using RagdollArena.Platform.Hosting;

namespace RagdollArena.Tests.Storage;

public sealed class AppInfoTests
{
    private static readonly DateTime Start = new(2025, 3, 1, 10, 15, 0, DateTimeKind.Local);

    [Fact]
    public void The_network_is_checked_off_the_calling_thread_and_cached_until_the_refresh_interval()
    {
        var clock = new ManualDateTimeSource(Start);
        int checks = 0;
        int callerThread = Environment.CurrentManagedThreadId;
        // Starts equal to the caller, so the later inequality holds only if the check really ran
        // on another thread.
        int checkThread = callerThread;
        bool answer = false;
        var info = new AppInfo(clock, () =>
        {
            checkThread = Environment.CurrentManagedThreadId;
            bool result = Volatile.Read(ref answer);
            Interlocked.Increment(ref checks); // after reading the answer, so the test may change it once it sees the count
            return result;
        });

        // The first read starts the check but does not wait for it, so it reports not reachable.
        Assert.Equal(NetworkReachability.NotReachable, info.InternetReachability);
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref checks) == 1, TimeSpan.FromSeconds(5)));
        Assert.NotEqual(callerThread, checkThread);
        Volatile.Write(ref answer, true);
        // The check would now answer true, but the clock has not moved, so the cached false is
        // returned and the count stays at 1.
        Assert.False(info.IsInternetReachable);
        Assert.Equal(1, Volatile.Read(ref checks));

        clock.Advance(info.Probe.RefreshInterval);
        _ = info.IsInternetReachable; // starts the refresh; the old answer stands meanwhile
        // Polling reads the property many times. The clock stands still, so these reads start no
        // third check and the count ends at 2.
        Assert.True(SpinWait.SpinUntil(() => info.IsInternetReachable, TimeSpan.FromSeconds(5)));
        Assert.Equal(2, Volatile.Read(ref checks));
    }

    [Theory]
    [InlineData(NetworkReachability.NotReachable, false)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, true)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, true)]
    public void The_override_replaces_the_check(NetworkReachability forced, bool reachable)
    {
        // The check answers the opposite of the expected value, so the test passes only if the
        // override wins.
        var info = new AppInfo(new ManualDateTimeSource(Start), () => !reachable) { ReachabilityOverride = forced };
        Assert.Equal(forced, info.InternetReachability);
        Assert.Equal(reachable, info.IsInternetReachable);
    }

    [Fact]
    public void Date_identifier_and_screen_size_come_from_what_the_host_sets()
    {
        var clock = new ManualDateTimeSource(Start);
        var info = new AppInfo(clock);
        Assert.Equal(AppInfo.DefaultIdentifier, info.Identifier);
        Assert.Equal(Start, info.Now);
        clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(Start.AddDays(1), info.Now);

        info.Identifier = "com.test.app";
        info.SetScreenSize(800, 600);
        Assert.Equal(("com.test.app", 800, 600), (info.Identifier, info.ScreenWidth, info.ScreenHeight));
        Assert.Throws<ArgumentException>(() => info.Identifier = " ");
        Assert.Throws<ArgumentOutOfRangeException>(() => info.SetScreenSize(0, 600));
        Assert.Equal(OperatingSystem.IsLinux() ? AppPlatform.Linux : info.Platform, info.Platform);
    }
}
