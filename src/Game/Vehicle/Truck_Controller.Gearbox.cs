using System.Collections;
using TruckGame.Host;

namespace TruckGame.Vehicle;

public sealed partial class Truck_Controller
{
    // Kept so that the gearbox allocates nothing per pass.
    private readonly WaitForSeconds passWait = new(0.01f);
    private readonly WaitForSeconds downshiftWait = new(0f);
    private WaitForSeconds? upshiftWait;

    /// <summary>
    /// The automatic gearbox: one gear step at most per pass. Downshifts dip the engine to 0.7 for
    /// a frame; upshifts to 0.3 for <see cref="GearShiftDelay"/>. Waits are in game time, so it
    /// stands still while the time scale is 0.
    /// </summary>
    public IEnumerator GearChanging()
    {
        while (true)
        {
            yield return passWait;
            if (reversing)
            {
                currentGear = 0;
                continue;
            }

            var f = MathF.Abs(currentSpeed / nextGearSpeed);
            var upperLimit = (1f / numberOfGears) * (currentGear + 1);
            var lowerLimit = (1f / numberOfGears) * currentGear;

            if (currentGear > 0 && f < lowerLimit)
            {
                SetEngineVolume(0.7f);
                yield return downshiftWait;
                SetEngineVolume(1f);
                currentGear--;
            }

            // Uses the speed fraction from before any downshift, so it never passes after one.
            if (f > upperLimit && currentGear < numberOfGears - 1)
            {
                SetEngineVolume(0.3f);
                yield return UpshiftWait();
                SetEngineVolume(1f);
                currentGear++;
            }
        }
    }

    private WaitForSeconds UpshiftWait()
    {
        if (upshiftWait == null || upshiftWait.Seconds != GearShiftDelay)
        {
            upshiftWait = new WaitForSeconds(GearShiftDelay);
        }
        return upshiftWait;
    }

    private void SetEngineVolume(float volume)
    {
        if (audioTruck?.audioSource is { } engine)
        {
            engine.Volume = volume;
        }
    }
}
