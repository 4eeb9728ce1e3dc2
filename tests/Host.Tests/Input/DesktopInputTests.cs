using System.Numerics;

namespace TruckGame.Host.Tests.Input;

public class DesktopInputTests
{
    private sealed class FakeDevices : IDeviceReader
    {
        public HashSet<KeyCode> Keys { get; } = [];

        public Dictionary<GamepadAxis, float> Axes { get; } = [];

        public HashSet<GamepadButton> Buttons { get; } = [];

        public bool HasGamepad { get; set; }

        public Vector2 PointerPosition { get; set; }

        public bool PointerDown { get; set; }

        public bool IsKeyDown(KeyCode key) => Keys.Contains(key);

        public float GetGamepadAxis(GamepadAxis axis) => Axes.GetValueOrDefault(axis);

        public bool IsGamepadButtonDown(GamepadButton button) => Buttons.Contains(button);
    }

    private static (GameHost Host, FakeDevices Devices) Host()
    {
        var host = TestHost.Create();
        var devices = new FakeDevices();
        host.Input.Device = new DesktopInput(devices, host.Screen);
        return (host, devices);
    }

    [Theory]
    [InlineData(KeyCode.RightArrow, "Horizontal", 1f)]
    [InlineData(KeyCode.D, "Horizontal", 1f)]
    [InlineData(KeyCode.A, "Horizontal", -1f)]
    [InlineData(KeyCode.UpArrow, "Vertical", 1f)]
    [InlineData(KeyCode.S, "Vertical", -1f)]
    public void Keys_DriveTheNamedAxes_Smoothly(KeyCode key, string axis, float direction)
    {
        var (host, devices) = Host();
        using var _ = host;
        devices.Keys.Add(key);
        host.RunFrames(10);
        Assert.Equal(0.5f * direction, host.Input.GetAxis(axis), 3);
        Assert.True(host.Input.GetKey(key));
    }

    [Fact]
    public void Gamepad_StickTriggersAndButtons_StandInForKeys()
    {
        var (host, devices) = Host();
        using var _ = host;
        devices.HasGamepad = true;
        devices.Axes[GamepadAxis.LeftX] = -1f;
        devices.Axes[GamepadAxis.RightTrigger] = 0.595f;
        devices.Buttons.Add(GamepadButton.South);
        host.RunFrame();
        Assert.Equal(-1f, host.Input.GetAxis("Horizontal"), 4);
        Assert.Equal(0.5f, host.Input.GetAxis("Vertical"), 3);
        Assert.True(host.Input.GetKeyDown(KeyCode.Space));
        // The stick stands in for the phone's tilt too: fully over is a full sideways g.
        Assert.Equal(-1f, host.Input.Tilt.X, 4);
    }

    [Fact]
    public void Mouse_IsThePointer_AndItsSidewaysOffsetTilts()
    {
        var (host, devices) = Host();
        using var _ = host;
        devices.PointerPosition = new Vector2(1280f, 100f);
        devices.PointerDown = true;
        host.RunFrame();
        Assert.Equal(new Vector2(1280f, 100f), host.Input.PointerPosition);
        Assert.True(host.Input.PointerPressed);
        Assert.Equal(0.3f, host.Input.Tilt.X, 4);
        Assert.Equal(1f, host.Input.Tilt.Length(), 4);
        devices.PointerPosition = new Vector2(640f, 100f);
        host.RunFrame();
        Assert.Equal(0f, host.Input.Tilt.X, 4);
    }
}
