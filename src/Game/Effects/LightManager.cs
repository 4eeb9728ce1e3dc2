using TruckGame.Host;

namespace TruckGame.Effects;

/// <summary>Holds a scene's light shafts and hands them a new target to measure against.</summary>
/// <remarks>A shaft takes the main camera as its target whenever there is one, so a target set here counts only without one.</remarks>
public sealed class LightManager : Component
{
    public LightShaft[] lighShaft = [];

    public void SetTarget(Transform val)
    {
        foreach (var shaft in lighShaft)
        {
            shaft.target = val;
        }
    }
}
