using System.Numerics;
using TruckGame.Host;
using TruckGame.Hud;

namespace TruckGame.Scenes;

/// <summary>
/// Where the driving readouts take their numbers from. Each is read every frame; a readout whose
/// source is null is not built. Positions are world metres; null while unknown hides the arrow.
/// </summary>
/// <param name="SpeedMph">The truck's speed, miles per hour (shown rounded, never negative).</param>
/// <param name="Gear">The gearbox's gear, 0-based; shown from 1.</param>
/// <param name="Reversing">Whether reverse is selected: the gear shows "R".</param>
/// <param name="CargoOnBoard">Cargo items still on the truck.</param>
/// <param name="CargoLoaded">Cargo items loaded at the start.</param>
/// <param name="TruckPosition">Where the truck is.</param>
/// <param name="FinishPosition">Where the finish zone is.</param>
public sealed record HudSources(
    Func<float>? SpeedMph = null,
    Func<int>? Gear = null,
    Func<bool>? Reversing = null,
    Func<int>? CargoOnBoard = null,
    Func<int>? CargoLoaded = null,
    Func<Vector3?>? TruckPosition = null,
    Func<Vector3?>? FinishPosition = null);

/// <summary>What <see cref="HudSetup.Build"/> made; a readout not built is null.</summary>
public sealed record HudReadouts(NumberReadout? Speed, GearReadout? Gear, CargoReadout? Cargo, FinishArrow? Arrow);

/// <summary>
/// Builds the driving readouts beyond the run's own: speed and gear at the bottom centre, the
/// cargo still on board under the running total, and an arrow with the distance to the finish
/// zone at the top centre. They only show numbers; nothing in them takes the pointer.
/// </summary>
/// <remarks>
/// Put them on the level's readout canvas (<see cref="LevelPanels.Hud"/>), which the menus cover.
/// Sizes are reference pixels of the 1280 × 720 canvas, which scales to the screen.
/// </remarks>
public static class HudSetup
{
    /// <summary>From the screen's top to the bottom of the finish arrow's plate, reference pixels.</summary>
    public const float ArrowBottom = ArrowTop + ArrowHeight;

    private const float ArrowTop = 18f;
    private const float ArrowHeight = 128f;
    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>
    /// Builds the readouts that <paramref name="sources"/> feeds on <paramref name="hud"/>; the cargo
    /// goes third in <paramref name="column"/> (the level's top-left column, <see cref="LevelPanels.Column"/>)
    /// when given, else at the same place on <paramref name="hud"/>.
    /// </summary>
    public static HudReadouts Build(SceneObject hud, HudSources sources, SceneObject? column = null)
    {
        NumberReadout? speed = null;
        GearReadout? gear = null;
        if (sources.SpeedMph is { } mph)
        {
            var plate = HudStyle.PlateAt(hud, "Speed", Ui.Bottom, new Vector2(0f, 20f), new Vector2(250f, 92f));
            var value = HudStyle.Text(plate, "Value", "0", 56f, HudStyle.Value, new Vector2(0f, 0.5f), new Vector2(12f, 4f), new Vector2(110f, 70f), TextAlign.MiddleRight);
            HudStyle.Text(plate, "Unit", "MPH", 20f, HudStyle.Caption, new Vector2(0f, 0.5f), new Vector2(126f, -12f), new Vector2(50f, 26f), TextAlign.MiddleLeft);
            speed = plate.AddComponent<NumberReadout>(r =>
            {
                r.label = value;
                r.value = () => (int)MathF.Round(MathF.Max(0f, mph()));
            });
            if (sources.Gear is { } g)
            {
                var box = Ui.Element(plate, "Gear", new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(52f, 64f));
                box.AddComponent<Image>(i =>
                {
                    i.Color = new Color(1f, 1f, 1f, 0.12f);
                    i.CornerRadius = 10f;
                    i.RaycastTarget = false;
                });
                var gearLabel = Ui.Label(box, "1", 40f, HudStyle.Value, shadow: true);
                gear = plate.AddComponent<GearReadout>(r =>
                {
                    r.label = gearLabel;
                    r.gear = g;
                    r.reverse = sources.Reversing;
                });
            }
        }

        CargoReadout? cargo = null;
        if (sources.CargoOnBoard is { } onBoard && sources.CargoLoaded is { } loaded)
        {
            var third = LevelPanelsSetup.Margin + 2f * LevelPanelsSetup.RowPitch;
            var plate = HudStyle.PlateAt(column ?? hud, "Cargo", TopLeft, new Vector2(LevelPanelsSetup.Margin, -third), new Vector2(236f, 64f));
            HudStyle.Text(plate, "Caption", "CARGO", 20f, HudStyle.Caption, new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(80f, 30f), TextAlign.MiddleLeft);
            var value = HudStyle.Text(plate, "Value", "0 / 0", 36f, HudStyle.Value, new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(140f, 50f), TextAlign.MiddleRight);
            cargo = plate.AddComponent<CargoReadout>(r =>
            {
                r.label = value;
                r.onBoard = onBoard;
                r.loaded = loaded;
            });
        }

        FinishArrow? arrow = null;
        if (sources.TruckPosition is { } truck && sources.FinishPosition is { } finish)
        {
            // The arrow's component stays on the holder, which stays active; it shows and hides the content.
            var holder = Ui.Element(hud, "Finish Arrow", Ui.Top, new Vector2(0f, -ArrowTop), new Vector2(150f, ArrowHeight));
            var content = Ui.Fill(holder, "Content");
            content.AddComponent<Image>(i =>
            {
                i.Color = HudStyle.Plate;
                i.CornerRadius = 16f;
                i.RaycastTarget = false;
            });
            var pointer = Ui.Element(content, "Arrow", Ui.Top, new Vector2(0f, -8f), new Vector2(68f, 68f));
            pointer.AddComponent<Image>(i =>
            {
                i.Icon = Icon.ArrowUp;
                i.Color = HudStyle.Accent;
                i.RaycastTarget = false;
            });
            var distance = HudStyle.Text(content, "Distance", "0", 32f, HudStyle.Value, Ui.Bottom, new Vector2(-20f, 8f), new Vector2(96f, 42f), TextAlign.MiddleRight);
            var unit = HudStyle.Text(content, "Unit", FinishArrow.Metres, 22f, HudStyle.Caption, Ui.Bottom, new Vector2(52f, 10f), new Vector2(40f, 34f), TextAlign.MiddleLeft);
            content.SetActive(false);
            arrow = holder.AddComponent<FinishArrow>(a =>
            {
                a.arrow = pointer.GetComponent<RectTransform>()!;
                a.distanceLabel = distance;
                a.unitLabel = unit;
                a.shown = content;
                a.truck = truck;
                a.finish = finish;
            });
        }
        return new HudReadouts(speed, gear, cargo, arrow);
    }
}
