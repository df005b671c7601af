/*
 * Tests the remote config's three steps: defaults are set, a fetch reads the JSON file at
 * SourcePath, and activation makes the fetched values visible. Until ActivateAsync runs, GetValue
 * keeps returning the earlier values, and its result tells whether anything new was applied. Cache
 * expiry and throttling are measured against a manual clock, so the tests move time themselves.
 * The constructor gives each test the same defaults over its own temporary folder.
 */
using System.Globalization;
using RagdollArena.Platform.Hosting;
using RagdollArena.Platform.Services;
using RagdollArena.Tests.Storage;

namespace RagdollArena.Tests.Services;

public sealed class RemoteConfigTests : IDisposable
{
    private readonly TempDataFolder temp = new();
    private readonly ManualDateTimeSource clock = new(new DateTime(2025, 3, 1, 10, 0, 0));
    private readonly RemoteConfig config;

    public RemoteConfigTests()
    {
        config = new RemoteConfig(temp.Folder, clock);
        _ = config.SetDefaultsAsync(new Dictionary<string, object>
        {
            ["text"] = "hello",
            ["capping"] = 1,
            ["ratio"] = 1.0,
            ["half"] = 1.5,
            ["flag"] = false,
        }); // completes at once: defaults apply during the call
    }

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Replaces the whole file, so a key left out of the new text is gone from the source.
    /// </summary>
    private void WriteSource(string json) => File.WriteAllText(config.SourcePath, json);

    [Fact]
    public void Defaults_read_as_invariant_text_whatever_the_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so culture-dependent formatting would turn 1.5 into "1,5"
        // and fail the check.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            config.SetDefaultsAsync(new Dictionary<string, object> { ["half"] = 1.5, ["capping"] = 90, ["ratio"] = 1.0, ["flag"] = false });
            Assert.Equal(("1.5", "90", "1", "false"), (config.GetValue("half").StringValue, config.GetValue("capping").StringValue,
                config.GetValue("ratio").StringValue, config.GetValue("flag").StringValue));
        }
        finally
        {
            // Put back even when a check fails, so that later code on this thread does not run
            // under the German culture.
            CultureInfo.CurrentCulture = saved;
        }
        Assert.Equal(ConfigValueSource.Default, config.GetValue("half").Source);
        Assert.Equal(new ConfigValue("", ConfigValueSource.Static), config.GetValue("unknown"));
        Assert.Equal(LastFetchStatus.NoFetchYet, config.LastFetchStatus);
    }

    [Fact]
    public async Task A_fetch_completes_on_a_worker_thread_and_only_activation_makes_the_values_visible()
    {
        // Covers three cases at once: keys that replace a default, "extra", which has no default,
        // and "half", which is left out and so must keep its default of 1.5.
        WriteSource("{\"capping\": 45, \"text\": \"remote\", \"flag\": true, \"extra\": 2.25}");
        int callerThread = Environment.CurrentManagedThreadId;

        await config.FetchAsync(TimeSpan.Zero);

        Assert.NotEqual(callerThread, config.LastFetchThreadId);
        Assert.Equal(LastFetchStatus.Success, config.LastFetchStatus);
        Assert.Equal(clock.Now, config.FetchTime);
        // The file's 45 has been fetched but not activated, so the default of 1 still shows.
        Assert.Equal("1", config.GetValue("capping").StringValue);

        Assert.True(await config.ActivateAsync());
        Assert.Equal(new ConfigValue("45", ConfigValueSource.Remote), config.GetValue("capping"));
        Assert.Equal(("remote", "true", "2.25", "1.5"), (config.GetValue("text").StringValue, config.GetValue("flag").StringValue,
            config.GetValue("extra").StringValue, config.GetValue("half").StringValue));
        // Nothing was fetched since the last activation, so there is nothing to apply and the
        // result is false.
        Assert.False(await config.ActivateAsync());
    }

    [Fact]
    public async Task A_missing_file_is_a_successful_fetch_with_no_values()
    {
        await config.FetchAsync(TimeSpan.Zero);
        Assert.Equal((LastFetchStatus.Success, FetchFailureReason.None), (config.LastFetchStatus, config.LastFetchFailureReason));
        // The result is not checked here; the point is that activating an empty fetch leaves the
        // defaults in place.
        await config.ActivateAsync();
        Assert.Equal(new ConfigValue("1", ConfigValueSource.Default), config.GetValue("capping"));
    }

    /// <summary>
    /// Three ways to be unreadable: broken JSON, valid JSON whose root is an array and not an
    /// object, and a file with no content at all.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public async Task An_unreadable_file_fails_the_fetch_and_earlier_values_stay(string content)
    {
        WriteSource("{\"capping\": 45}");
        await config.FetchAsync(TimeSpan.Zero);
        await config.ActivateAsync();
        WriteSource(content);

        await config.FetchAsync(TimeSpan.Zero);

        Assert.Equal((LastFetchStatus.Failure, FetchFailureReason.Error), (config.LastFetchStatus, config.LastFetchFailureReason));
        // The failed fetch leaves nothing to activate, so the 45 from the earlier good fetch
        // survives.
        Assert.False(await config.ActivateAsync());
        Assert.Equal("45", config.GetValue("capping").StringValue);
    }

    [Fact]
    public async Task A_throttled_fetch_fails_and_reports_until_when()
    {
        var until = clock.Now.AddMinutes(10);
        config.ThrottleFetchesUntil = until;
        WriteSource("{\"capping\": 45}");
        await config.FetchAsync(TimeSpan.Zero);
        Assert.Equal((LastFetchStatus.Failure, FetchFailureReason.Throttled, until), (config.LastFetchStatus, config.LastFetchFailureReason, config.ThrottledEndTime));
        Assert.False(await config.ActivateAsync());

        // Set to the exact end time, not past it: the throttle no longer holds at that instant.
        clock.Set(until);
        await config.FetchAsync(TimeSpan.Zero);
        Assert.Equal(LastFetchStatus.Success, config.LastFetchStatus);
    }

    [Fact]
    public async Task A_fetch_inside_the_cache_expiry_reads_nothing_new_and_zero_expiry_always_reads()
    {
        WriteSource("{\"capping\": 45}");
        await config.FetchAsync(TimeSpan.Zero);
        await config.ActivateAsync();
        WriteSource("{\"capping\": 60}");

        // 30 minutes is inside the 1-hour expiry passed below, so the fetch does not pick up the
        // new 60 and activation has nothing to apply.
        clock.Advance(TimeSpan.FromMinutes(30));
        await config.FetchAsync(TimeSpan.FromHours(1));
        Assert.False(await config.ActivateAsync());
        Assert.Equal("45", config.GetValue("capping").StringValue);

        // With zero expiry the earlier fetch counts as stale whatever its age, so the file is read
        // again without moving the clock.
        await config.FetchAsync(TimeSpan.Zero);
        Assert.True(await config.ActivateAsync());
        Assert.Equal("60", config.GetValue("capping").StringValue);
    }
}
