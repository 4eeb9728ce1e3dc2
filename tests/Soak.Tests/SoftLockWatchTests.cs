/*
 * Feeds SoftLockWatch a still scene frame by frame and checks that it reports a lock only when
 * input is given and nothing changes.
 */
using TruckGame.Host;
using TruckGame.Soak.Checks;

namespace TruckGame.Soak.Tests;

public sealed class SoftLockWatchTests
{
    public static TheoryData<string, bool, Action<GameHost, long>?, int> Cases => new()
    {
        // name, input given, what changes each frame, soft-locks expected
        { "input that changes nothing", true, null, 1 },
        { "a player only waiting", false, null, 0 },
        { "input that moves the focus now and then", true, (host, frame) => { if (frame % 1800 == 0) host.Progress.SetInt("Coins", (int)frame); }, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Frame_FindsAMinuteOfInputThatChangedNothing(string name, bool input, Action<GameHost, long>? change, int locks)
    {
        using var host = new GameHost();
        host.RegisterScene("Still", _ => { });
        host.LoadScene("Still");
        var watch = new SoftLockWatch();
        // Runs past two full lock periods, so the expected count of 1 also shows that a lasting
        // lock is reported once.
        for (long frame = 0; frame < SoftLockWatch.LockFrames * 2 + SoftLockWatch.SampleFrames; frame++)
        {
            change?.Invoke(host, frame);
            host.RunFrame();
            watch.Frame(host, frame, input, null);
        }
        Assert.True(watch.Locks.Count == locks, $"{name}: {string.Join("; ", watch.Locks)}");
    }
}
