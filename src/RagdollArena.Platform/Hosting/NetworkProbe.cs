using System.Net.NetworkInformation;

namespace RagdollArena.Platform.Hosting;

/// <summary>
/// Checks the network off the main thread and caches the answer, so that a reachability read in
/// a frame never waits on the operating system. A new check starts when the cached answer is older
/// than the refresh interval (measured on the injected clock); until it ends the old answer stands.
/// </summary>
internal sealed class NetworkProbe
{
    private static readonly TimeSpan FirstAnswerWait = TimeSpan.FromMilliseconds(250);
    private readonly Func<bool> check;
    private readonly IDateTimeSource clock;
    private readonly object gate = new();
    private Task? running;
    private bool hasAnswer;
    private bool reachable;
    private DateTime answeredAt;

    public NetworkProbe(IDateTimeSource clock, Func<bool>? check = null)
    {
        this.clock = clock;
        this.check = check ?? HasRoutedInterface;
    }

    /// <summary>Time after which a cached answer is checked again.</summary>
    public TimeSpan RefreshInterval { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>Number of checks started (tests see the cache working).</summary>
    public int ChecksStarted { get; private set; }

    /// <summary>Starts a check now unless one is running.</summary>
    public void Start()
    {
        lock (gate) StartLocked();
    }

    /// <summary>The latest answer; the very first read waits briefly for the first check.</summary>
    public bool IsReachable()
    {
        Task? first = null;
        lock (gate)
        {
            if (!hasAnswer) first = running ?? StartLocked();
            else if (clock.Now - answeredAt >= RefreshInterval || clock.Now < answeredAt) StartLocked();
            if (first is null) return reachable;
        }
        first.Wait(FirstAnswerWait);
        lock (gate) return hasAnswer && reachable;
    }

    private Task StartLocked()
    {
        if (running is not null) return running;
        ChecksStarted++;
        // A completion source fed from the thread pool, not Task.Run: waiting on a Task.Run task may
        // run it inline on the waiting (main) thread.
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        running = done.Task;
        ThreadPool.QueueUserWorkItem(_ =>
        {
            bool result;
            try { result = check(); }
            catch (Exception) { result = false; }
            lock (gate)
            {
                reachable = result;
                hasAnswer = true;
                answeredAt = clock.Now;
                running = null;
            }
            done.SetResult();
        });
        return done.Task;
    }

    /// <summary>
    /// True when an interface is up, is not loopback or a tunnel, and has a gateway: a route out of
    /// the machine exists. No packet is sent, so the check never leaks traffic or blocks on DNS.
    /// </summary>
    internal static bool HasRoutedInterface()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != OperationalStatus.Up) continue;
                if (nic.NetworkInterfaceType is NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel) continue;
                foreach (var gateway in nic.GetIPProperties().GatewayAddresses)
                {
                    var address = gateway.Address;
                    if (!address.Equals(System.Net.IPAddress.Any) && !address.Equals(System.Net.IPAddress.IPv6Any))
                        return true;
                }
            }
            return false;
        }
        catch (NetworkInformationException)
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
    }
}
