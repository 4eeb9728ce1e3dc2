using System.Globalization;
using System.Numerics;
using TruckGame.Host;
using TruckGame.Level;
using TruckGame.Shared;

namespace TruckGame.Scenes.Levels;

/// <summary>What <see cref="LevelRunPanels.Build"/> made for the run manager and the finish points.</summary>
/// <param name="Timer">The time left.</param>
/// <param name="Score">The running total.</param>
/// <param name="CountdownPanel">The countdown's panel, hidden until the countdown shows it.</param>
/// <param name="Countdown">The countdown's label ("Ready?" … "GO!").</param>
/// <param name="FailMenu">The fail menu, hidden.</param>
/// <param name="FinishMenu">The finish menu, hidden.</param>
public sealed record LevelRunPanels(TextLabel Timer, TextLabel Score, SceneObject CountdownPanel, TextLabel Countdown, SceneObject FailMenu, SceneObject FinishMenu)
{
    // Room for the title, the lines and the buttons, with the same margin below the last button as above the title.
    private const float FailCardHeight = 400f;
    private const float FinishCardHeight = 492f;
    private static readonly Color TimerColor = Color.White;
    private static readonly Color Plate = new(0.06f, 0.08f, 0.11f, 0.62f);

    /// <summary>
    /// The level's labels (time left, coins, the level's name), the countdown, and the fail and
    /// finish menus on the pause panels' canvas, their buttons bound to the input hub's retry,
    /// continue and exit.
    /// </summary>
    public static LevelRunPanels Build(GameHost host, LevelControls controls, string levelTitle, string exitScene = SceneNames.MainMenuAndGarage)
    {
        var hud = Ui.Canvas(host, "Level Labels", 5);
        var timerPlate = Ui.Element(hud, "Timer", Ui.Top, new Vector2(0f, -20f), new Vector2(220f, 74f));
        timerPlate.AddComponent<Image>(i =>
        {
            i.Color = Plate;
            i.CornerRadius = 20f;
            i.RaycastTarget = false;
        });
        var timer = Ui.Label(timerPlate, "", 54f, TimerColor);
        var title = Ui.Element(hud, "Level Name", Ui.Top, new Vector2(0f, -98f), new Vector2(520f, 34f));
        Ui.Label(title, levelTitle, 26f, new Color(0.95f, 0.96f, 1f));

        var coinPlate = Ui.Element(hud, "Coins", new Vector2(0f, 1f), new Vector2(24f, -20f), new Vector2(230f, 64f));
        coinPlate.AddComponent<Image>(i =>
        {
            i.Color = Plate;
            i.CornerRadius = 20f;
            i.RaycastTarget = false;
        });
        var coin = Ui.Element(coinPlate, "Coin", new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(44f, 44f));
        coin.GetComponent<RectTransform>()!.Pivot = new Vector2(0f, 0.5f);
        coin.AddComponent<Image>(i =>
        {
            i.Icon = Icon.Coin;
            i.Color = new Color(1f, 0.82f, 0.25f);
            i.RaycastTarget = false;
        });
        var scoreBox = Ui.Element(coinPlate, "Score", new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(160f, 50f));
        scoreBox.GetComponent<RectTransform>()!.Pivot = new Vector2(1f, 0.5f);
        var score = Ui.Label(scoreBox, "0", 38f, new Color(1f, 0.9f, 0.55f), TextAlign.MiddleRight);

        var countdownCanvas = Ui.Canvas(host, "Countdown Canvas", 15);
        var countdownPanel = Ui.Fill(countdownCanvas, "Countdown");
        var countdownLabel = Ui.Element(countdownPanel, "Count", Ui.Center, new Vector2(0f, 60f), new Vector2(700f, 200f));
        var countdown = Ui.Label(countdownLabel, "", 150f, new Color(1f, 0.85f, 0.25f));
        countdownPanel.SetActive(false);

        var canvas = controls.MenuCanvas;
        var hub = controls.Hub;
        var (fail, failCard) = PanelSetup.Panel(canvas, "Fail Menu", "LEVEL FAILED", FailCardHeight);
        var failReason = PanelSetup.Text(failCard, "Reason", "", 110f, 32f);
        PanelSetup.Button(failCard, "Retry", Icon.Retry, 190f, hub.Retry);
        PanelSetup.Button(failCard, "Main Menu", Icon.Home, 190f + PanelSetup.ButtonPitch, () => hub.Exit(exitScene));
        fail.AddComponent<LevelEndText>(t =>
        {
            t.line = failReason;
            t.failed = true;
        });

        var (finish, finishCard) = PanelSetup.Panel(canvas, "Finish Menu", "LEVEL COMPLETE", FinishCardHeight);
        var award = PanelSetup.Text(finishCard, "Award", "", 100f, 34f);
        var delivered = PanelSetup.Text(finishCard, "Delivered", "", 144f, 28f);
        var next = PanelSetup.Button(finishCard, "Next Level", Icon.Play, 200f, hub.Continue);
        PanelSetup.Button(finishCard, "Retry", Icon.Retry, 200f + PanelSetup.ButtonPitch, hub.Retry);
        PanelSetup.Button(finishCard, "Main Menu", Icon.Home, 200f + 2f * PanelSetup.ButtonPitch, () => hub.Exit(exitScene));
        controls.UseNextButton(next);
        finish.AddComponent<LevelEndText>(t =>
        {
            t.line = award;
            t.second = delivered;
        });
        return new LevelRunPanels(timer, score, countdownPanel, countdown, fail, finish);
    }
}

/// <summary>
/// Writes a level-end menu's lines when the menu is first shown: why the run failed, or the award
/// and the cargo delivered.
/// </summary>
public sealed class LevelEndText : Component
{
    public TextLabel? line;
    public TextLabel? second;
    public bool failed;

    protected override void OnCreate()
    {
        var cargo = Host.FindAll<Truck_Cargo>();
        var delivered = 0;
        foreach (var item in cargo)
        {
            delivered += item.Delivered ? 1 : 0;
        }
        if (failed)
        {
            if (line != null)
            {
                line.Text = Truck_Game_Manager.dropped_item ? "Cargo fell off the truck" : "Time ran out";
            }
            return;
        }
        var award = Host.FindFirst<Finish_Point_Trigger>()?.AwardedScore ?? 0;
        if (line != null)
        {
            line.Text = string.Create(CultureInfo.InvariantCulture, $"+{award} coins");
        }
        if (second != null)
        {
            second.Text = string.Create(CultureInfo.InvariantCulture, $"Cargo delivered: {delivered} of {cargo.Length}");
        }
    }
}
