using System.Globalization;
using TruckGame.Content.Levels;
using TruckGame.Content.Trucks;
using TruckGame.Effects;
using TruckGame.Host;
using TruckGame.Level;
using TruckGame.Shared;

namespace TruckGame.Scenes.Levels;

/// <summary>
/// The level scene, "Cargo_Levels": one scene for every level. It holds each level's entries (see
/// <see cref="LevelEntries"/>), the set-up that activates the entries stored "LevelID" picks and
/// places the truck stored "TruckID" picks (<see cref="Truck_Spawner"/>, <see cref="LevelLoader"/>,
/// <see cref="Level_Cargo_Loader"/>), the run manager with its time tables, the driving input
/// with its on-screen controls and pause panels, the level's readouts (time, coins, cargo on
/// board, speed and gear, the arrow to the finish) and end menus, the camera views and the
/// frame-rate readout.
/// </summary>
public static class LevelSceneSetup
{
    /// <summary>The scene's builder; <paramref name="touch"/> (the <c>--touch</c> flag) drives with the on-screen controls.</summary>
    public static Action<GameHost> Builder(bool touch = false) => host => Build(host, touch);

    /// <summary>Builds the scene into <paramref name="host"/>.</summary>
    public static void Build(GameHost host, bool touch = false)
    {
        var progress = host.Progress;
        var night = progress.GetInt(ProgressKeys.NightMode) == ProgressKeys.Set3;
        var levels = LevelCatalog.Levels;
        // Only for the labels and the camera: the set-up itself resolves the stored indices (and logs strays).
        var shown = Math.Clamp(progress.GetInt(ProgressKeys.LevelID), 0, levels.Count - 1);
        var truckIndex = progress.GetInt(ProgressKeys.TruckID);
        var truck = TruckCatalog.Designs[truckIndex >= 0 && truckIndex < TruckCatalog.Designs.Count ? truckIndex : 0];

        var controls = LevelControlsSetup.Build(host, DrivingControlsSetup.UsesTouch(progress, touch));
        var title = string.Create(CultureInfo.InvariantCulture, $"Level {shown + 1} · {levels[shown].Name}");
        var panels = LevelPanelsSetup.Build(host, controls, title: title);

        var manager = host.CreateObject("Game Manager").AddComponent<Truck_Game_Manager>(m =>
        {
            m.ScoreText = panels.Score;
            m.timerText = panels.Timer;
            m.failMenu = panels.FailMenu;
            m.counterobject = panels.Countdown;
            m.countdown = panels.CountdownText;
        });
        var entries = LevelEntries.Build(host, levels, panels.FinishMenu, manager, night);
        var setup = host.CreateObject("Level Set-up");
        var spawner = setup.AddComponent<Truck_Spawner>(s => s.vehicles = [.. TruckCatalog.Trucks]);
        var layouts = setup.AddComponent<LevelLoader>();
        var cargo = setup.AddComponent<Level_Cargo_Loader>();
        entries.Apply(spawner, layouts, cargo, manager);

        // After the set-up, so that its first frame finds the truck, the chosen finish zone and the cargo.
        var readings = host.CreateObject("Level Readings").AddComponent<LevelReadings>();
        HudSetup.Build(panels.Hud, new HudSources(
            SpeedMph: () => readings.SpeedMph,
            Gear: () => readings.Gear,
            Reversing: () => readings.Reversing,
            CargoOnBoard: () => readings.CargoOnBoard,
            CargoLoaded: () => readings.CargoLoaded,
            TruckPosition: () => readings.TruckPosition,
            FinishPosition: () => readings.FinishPosition), panels.Column);
        panels.ShowOnFinish(() => readings.CoinsEarned, () => readings.CargoDelivered, () => readings.CargoLoaded);
        panels.ShowFailReason(() => Truck_Game_Manager.dropped_item);
        var best = host.CreateObject("Best Run").AddComponent<BestRunRecorder>();
        panels.ShowTimes(
            () => best.Recorded,
            () => BestRun.TimeText(best.Hundredths),
            () => best.Before.Any ? BestRun.TimeText(best.Before.Hundredths) : null,
            () => best.NewBestTime);

        var views = levels[shown].Views;
        var length = RigLength(truck);
        CameraViewsSetup.Build(host, MathF.Max(11f, 0.9f * length + 5f) + views.ChaseExtra, MathF.Max(4.5f, 0.3f * length + 2f) + views.HeightExtra);
        host.CreateObject("FPS").AddComponent<FPS>(f => f.color = Color.White);
        // The design-time marker on the chase camera: it shows in the debug view only.
        host.Find(GameTags.MainCameraObject)?.AddComponent<ExampleClass>();
    }

    /// <summary>Metres from the front bumper to the back of the deck (the trailer's, for a tractor).</summary>
    public static float RigLength(TruckDesign truck)
    {
        var rear = truck.Trailer is { } trailer ? trailer.Hitch.Z + trailer.Deck.Rear : truck.Deck.Rear;
        return truck.Cab.Front - rear;
    }
}
