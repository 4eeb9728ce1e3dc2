/*
 * Checks what a new host is made of: its systems, in a fixed order, and a random source that
 * depends on the seed alone.
 */
using TruckGame.Host.Ads;
using TruckGame.Testing;

namespace TruckGame.Host.Tests;

public class HostSystemsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Host_MakesItsSystemsInOneOrder_WhenCreated(bool ads)
    {
        using var game = TestGame.Create(new TestGameOptions
        {
            Configure = o => o.AdService = ads ? static _ => new ScriptedAdService() : null,
        });
        var host = game.Host;

        // The order is compared as well as the contents. Ads come last, and without an ad service
        // the list is simply one shorter, with no placeholder.
        object[] expected = ads
            ? [host.Graphics, host.UI, host.Audio, host.Physics, host.SavingNotice, host.Ads!]
            : [host.Graphics, host.UI, host.Audio, host.Physics, host.SavingNotice];
        Assert.Equal(expected, host.Systems);
        Assert.Same(host.Physics, PhysicsWorld.Of(host));
        Assert.Equal(ads, host.Ads is ScriptedAdService);
    }

    [Fact]
    public void Random_RepeatsForTheSameSeed_AndDiffersForAnother()
    {
        static int[] Draws(int seed)
        {
            using var game = TestGame.Create(new TestGameOptions { Configure = o => o.RandomSeed = seed });
            // The spread draws all eight numbers into an array before the using declaration
            // disposes the game.
            return [.. Enumerable.Range(0, 8).Select(_ => game.Host.Random.Next(1000))];
        }

        Assert.Equal(Draws(7), Draws(7));
        // The seeds are fixed, so this comparison comes out the same on every run.
        Assert.NotEqual(Draws(7), Draws(8));
    }
}
