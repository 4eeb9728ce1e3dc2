using System.Numerics;
using TruckGame.Content.Trucks;
using TruckGame.Input;
using TruckGame.Tests.Content;
using TruckGame.Vehicle;

namespace TruckGame.Tests.Input;

/// <summary>The autopilot on a course that does not loop: it drives to the end, then stands braked there.</summary>
public class TruckAutopilotTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(7, true)] // brakes only while the space key is held
    public void OpenCourse_EndsFinished_StandingAtItsLastWaypoint(int truck, bool alternate)
    {
        using var g = ProvingGround.For(truck);
        Assert.Equal(alternate, g.Truck.GetComponent<Truck_Control>() != null);
        var pilot = g.Host.CreateObject("Pilot").AddComponent<TruckAutopilot>(a =>
        {
            a.truck = g.Truck;
            a.course = [new Vector3(0f, 0f, 40f), new Vector3(0f, 0f, 80f)];
            a.speeds = [15f, 15f];
            a.loop = false;
        });

        g.Game.RunUntil(() => pilot.Finished, 60 * 60, "the end of the course");
        g.Game.RunSeconds(6);

        Assert.Equal(1, pilot.NextWaypoint);
        Assert.True(g.Body.Velocity.Length() < 0.05f, $"{TruckCatalog.AllDesigns[truck].Name} still moving at {g.Body.Velocity.Length():F2} m/s");
        Assert.InRange(g.Truck.Transform.Position.Z, 75f, 95f);
        Assert.InRange(g.Truck.Transform.Position.X, -3f, 3f);
    }
}
