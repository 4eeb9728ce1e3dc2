/*
 * Checks how keyboard, gamepad and mouse reach the game through DesktopInput's axes, keys,
 * buttons, pointer and tilt. Tests set the state of a scripted device, let a frame pass so that
 * the input picks it up, and then read the result. Down and Up readings last a single frame, so
 * the number of frames between steps matters.
 */
using System.Numerics;
using TruckGame.Testing;

namespace TruckGame.Host.Tests.Input;

/// <summary>The desktop input, fed by the test kit's scripted keyboard, gamepad and mouse.</summary>
public class DesktopInputTests
{
    [Theory]
    [InlineData(KeyCode.RightArrow, "Horizontal", 1f)]
    [InlineData(KeyCode.D, "Horizontal", 1f)]
    [InlineData(KeyCode.A, "Horizontal", -1f)]
    [InlineData(KeyCode.UpArrow, "Vertical", 1f)]
    [InlineData(KeyCode.S, "Vertical", -1f)]
    public void Keys_DriveTheNamedAxes_Smoothly(KeyCode key, string axis, float direction)
    {
        using var game = TestGame.Create();
        var host = game.Host;
        game.Keys.Hold(key);
        host.RunFrames(10);
        // Keys ramp by 0.05 a frame, so ten frames reach half of full deflection, signed by
        // direction.
        Assert.Equal(0.5f * direction, host.Input.GetAxis(axis), 3);
        Assert.True(host.Input.GetKey(key));
    }

    [Fact]
    public void Gamepad_StickTriggersAndButtons_StandInForKeys()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        game.Gamepad.Stick(-1f, 0f);
        game.Gamepad.Triggers(0f, 0.595f);
        game.Gamepad.Hold(GamepadButton.South);
        host.RunFrame();
        Assert.Equal(-1f, host.Input.GetAxis("Horizontal"), 4);
        // The trigger loses the same 0.19 dead zone as a stick, so 0.595 reads as 0.5, and at
        // once, without the ramp that keys have.
        Assert.Equal(0.5f, host.Input.GetAxis("Vertical"), 3);
        Assert.True(host.Input.GetKeyDown(KeyCode.Space));
        // The stick stands in for the phone's tilt too: fully over is a full sideways g.
        Assert.Equal(-1f, host.Input.Tilt.X, 4);
    }

    [Theory]
    [InlineData(GamepadButton.South, KeyCode.Space)]
    [InlineData(GamepadButton.North, KeyCode.C)]
    [InlineData(GamepadButton.Start, KeyCode.Escape)]
    [InlineData(GamepadButton.East, KeyCode.Backspace)]
    // These stand in for no key: R and H mean other things outside a level (H erases progress in the menu).
    [InlineData(GamepadButton.West, KeyCode.None)]
    [InlineData(GamepadButton.LeftShoulder, KeyCode.None)]
    [InlineData(GamepadButton.RightShoulder, KeyCode.None)]
    public void GamepadButton_ReadsByItself_AndStandsInForAtMostItsOneKey(GamepadButton button, KeyCode key)
    {
        using var game = TestGame.Create();
        var input = game.Host.Input;
        // A frame runs with the gamepad untouched, to show that it counts as connected only once
        // it has been used.
        game.Host.RunFrame();
        Assert.False(input.GamepadConnected);

        game.Gamepad.Hold(button);
        game.Host.RunFrame();
        Assert.True(input.GamepadConnected);
        Assert.True(input.GetGamepadButtonDown(button) && input.GetGamepadButton(button));
        // Scans all the listed key codes and not just the expected one, so a button that also
        // stood in for a second key would fail; None expects an empty list.
        Assert.Equal(key == KeyCode.None ? [] : [key], DesktopInput.KeyCodes.Where(input.GetKey).ToArray());
        game.Host.RunFrame();
        Assert.False(input.GetGamepadButtonDown(button));
        Assert.True(input.GetGamepadButton(button));

        // Blocking hides a button that is still physically held.
        input.Blocked = true;
        game.Host.RunFrame();
        Assert.False(input.GetGamepadButton(button));
        input.Blocked = false;
        // This frame lets the button read as held again before it is released, so the Up below
        // belongs to the release and not to the block.
        game.Host.RunFrame();
        game.Gamepad.Release(button);
        game.Host.RunFrame();
        Assert.True(input.GetGamepadButtonUp(button));
        Assert.False(input.GetGamepadButton(button));
    }

    [Fact]
    public void Mouse_IsThePointer_AndItsSidewaysOffsetTilts()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        // No frame is run by hand in this test: the scripted pointer's Press and Drag run their
        // own.
        game.Pointer.Press(new Vector2(1280f, 100f));
        Assert.Equal(new Vector2(1280f, 100f), host.Input.PointerPosition);
        Assert.True(host.Input.PointerPressed);
        // The tilt grows with the distance from the middle, x = 640, where it is 0; 640 pixels to
        // the right gives 0.3.
        Assert.Equal(0.3f, host.Input.Tilt.X, 4);
        // The tilt keeps length 1 like gravity, so a sideways 0.3 leaves about 0.954 for the other
        // components.
        Assert.Equal(1f, host.Input.Tilt.Length(), 4);
        game.Pointer.Drag(new Vector2(640f, 100f));
        Assert.Equal(0f, host.Input.Tilt.X, 4);
    }
}
