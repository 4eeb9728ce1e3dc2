/*
 * Runs the gear selection as an endless sequence that OnFirstFrame starts once, after audioTruck
 * has been fetched. Each pass reads CurrentSpeed and Reversng, which OnFrame refreshes, and moves
 * currentGear by comparing the speed with the current gear's band. The engine volume dips during a
 * shift and returns to 1 afterwards.
 */
using System.Collections;
using TruckGame.Host;

namespace TruckGame.Vehicle;

public sealed partial class Truck_Control
{
    private readonly WaitForSeconds passWait = new(0.01f);
    private readonly WaitForSeconds downshiftWait = new(0f);
    /// <summary>
    /// Kept between shifts and rebuilt only when GearShiftDelay has changed.
    /// </summary>
    private WaitForSeconds? upshiftWait;

    /// <summary>
    /// The gearbox: bands of <see cref="MaxSpeed"/> / <see cref="numberOfGears"/>, one step per
    /// pass, clicking at every shift; no change while wheel slot 0 is off the ground.
    /// </summary>
    public IEnumerator GearChanging()
    {
        while (true)
        {
            yield return passWait;
            // Reversng is also true at standstill, so a grounded truck that stops drops straight
            // to gear 0, without a click or volume dip.
            if (Reversng)
            {
                if (isGrounded)
                {
                    currentGear = 0;
                }
                continue;
            }
            if (!isGrounded)
            {
                continue;
            }

            // With the defaults of 140 and 20 gears, gear 3 spans 0.15 to 0.2, or 21 to 28 mph; at
            // 30 mph f is about 0.214, so gear 4 follows.
            var f = MathF.Abs(CurrentSpeed / MaxSpeed);
            var upperLimit = (1f / numberOfGears) * (currentGear + 1);
            var lowerLimit = (1f / numberOfGears) * currentGear;

            if (currentGear > 0 && f < lowerLimit)
            {
                SetEngineVolume(0.7f);
                audioTruck?.ChangeGear();
                yield return downshiftWait;
                SetEngineVolume(1f);
                currentGear--;
            }

            // f and both limits predate any downshift wait, so a pass that shifted down cannot
            // also shift up.
            if (f > upperLimit && currentGear < numberOfGears - 1)
            {
                SetEngineVolume(0.3f);
                audioTruck?.ChangeGear();
                if (upshiftWait == null || upshiftWait.Seconds != GearShiftDelay)
                {
                    upshiftWait = new WaitForSeconds(GearShiftDelay);
                }
                yield return upshiftWait;
                SetEngineVolume(1f);
                // Raised only after the wait, so the old gear stays in currentGear throughout the
                // shift.
                currentGear++;
            }
        }
    }

    private void SetEngineVolume(float volume)
    {
        if (audioTruck?.audioSource is { } engine)
        {
            engine.Volume = volume;
        }
    }
}
