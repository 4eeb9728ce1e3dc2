using TruckGame.Host;
using TruckGame.Input;
using TruckGame.Scenes;
using TruckGame.Shared;

namespace TruckGame.DevScenes;

/// <summary>
/// Drives the test track's truck from the keyboard axes: "Vertical" throttle, "Horizontal"
/// steering, space to brake (the handbrake on the main drivetrain). Tests drive it by scripting the
/// same axes; it stands in for the input components of the levels.
/// </summary>
public sealed class TestTrackDriver : Component
{
    /// <summary>The truck driven; the object tagged "Player" when not set.</summary>
    public SceneObject? truck;

    private TruckCommands? commands;

    protected override void OnFrame()
    {
        truck ??= Host.FindWithTag(GameTags.Player);
        if (truck == null)
        {
            return;
        }
        commands ??= TruckCommands.For(truck);
        commands?.Drive(Input.GetAxis("Vertical"), Input.GetAxis("Horizontal"), Input.GetKey(KeyCode.Space));
    }
}
