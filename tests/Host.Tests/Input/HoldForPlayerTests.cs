using TruckGame.Testing;

namespace TruckGame.Host.Tests.Input;

/// <summary>Keys the game holds on the player's behalf read like the keyboard's.</summary>
public class HoldForPlayerTests
{
    [Fact]
    public void HeldKey_ReadsAsDownFromTheNextFrame_UntilLetGo_AndBlockedInputHidesIt()
    {
        using var game = TestGame.Create().Load(_ => { });
        var input = game.Host.Input;

        input.HoldForPlayer(KeyCode.Space, true);
        Assert.False(input.GetKey(KeyCode.Space));
        game.RunFrames(1);
        Assert.True(input.GetKey(KeyCode.Space) && input.GetKeyDown(KeyCode.Space));

        // The keyboard's own press and release of the same key leave the held one down.
        game.Keys.Press(KeyCode.Space);
        game.RunFrames(2);
        Assert.True(input.GetKey(KeyCode.Space));
        Assert.False(input.GetKeyUp(KeyCode.Space));

        input.Blocked = true;
        game.RunFrames(1);
        Assert.False(input.GetKey(KeyCode.Space));
        input.Blocked = false;
        game.RunFrames(1);
        Assert.True(input.GetKey(KeyCode.Space));

        input.HoldForPlayer(KeyCode.Space, false);
        game.RunFrames(1);
        Assert.True(input.GetKeyUp(KeyCode.Space));
        Assert.False(input.GetKey(KeyCode.Space));
    }
}
