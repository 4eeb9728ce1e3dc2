using TruckGame.Host;

namespace TruckGame.Vehicle;

public sealed partial class Truck_Controller
{
    /// <summary>Plays the reversing beeper while backing up under throttle, else stops it.</summary>
    public void BackingUpSound()
    {
        var beeper = audioTruck?.vehicleBackingUp;
        if (beeper == null)
        {
            return;
        }
        if (reversing && throttleInput < 0f)
        {
            if (!beeper.IsPlaying)
            {
                beeper.Play();
            }
        }
        else if (beeper.IsPlaying)
        {
            beeper.Stop();
        }
    }

    private void SyncWheelVisuals()
    {
        for (var i = 0; i < Wheel_Colliders.Length; i++)
        {
            Wheel_Colliders[i].GetWorldPose(out var position, out var rotation);
            Wheel_Transforms[i].SetPositionAndRotation(position, rotation);
        }
    }

    private void TurnCabSteeringWheel()
    {
        if (steeringWheel == null)
        {
            return;
        }
        // Turned by 1.1 × the front wheels' angle about its column, the column tilted back 10°.
        var turn = MathUtil.FromEuler(10f, 0f, -1.1f * Wheel_Colliders[0].SteerAngle);
        steeringWheel.Rotation = Transform.Rotation * turn;
    }
}
