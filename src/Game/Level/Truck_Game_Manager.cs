using System.Collections;
using System.Globalization;
using TruckGame.Host;
using TruckGame.Input;
using TruckGame.Menus;
using TruckGame.Shared;
using TruckGame.Vehicle;

namespace TruckGame.Level;

/// <summary>
/// Runs one attempt at a level: the real-time countdown, the timer, the running score, and the
/// failure when time runs out or a cargo item touches the ground. Completing is the finish point's.
/// </summary>
/// <remarks>One per level scene; others find it as the single instance of its type.</remarks>
public sealed class Truck_Game_Manager : Component, IRunTotal
{
    private const string DropLine = "fail---------------------------------------------------------------";
    private const string TimeOutLine = "timeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeee";

    // Seconds of game time between a failure and its menu.
    private static readonly WaitForSeconds FailWait = new(1.3f);
    private static readonly WaitForSeconds CoinWriteWait = new(3f);
    // The countdown's steps, in real time, so a stopped game does not hold it up.
    private static readonly WaitForSecondsRealtime CountStep = new(0.7f);
    private static readonly WaitForSecondsRealtime MoverDelay = new(0.4f);

    public int TotalScore;
    public TextLabel? ScoreText;
    public static bool dropped_item;
    public SceneObject? failMenu;
    public float seconds;
    public float minutes;
    public TextLabel? timerText;
    public SceneObject? counterobject;
    public TextLabel? countdown;
    public Truck_Input_System? ip;
    public Animation? mover;
    public bool onetime_ads;
    private bool isFinish;
    public float[] second = [];
    public float[] minute = [];

    // The label's last text and the whole seconds and minutes it shows, so it is rebuilt once a second, not every frame.
    private int shownSeconds = int.MinValue;
    private float shownMinutes = float.NaN;

    /// <summary>The running total, as the pause menus show it.</summary>
    public int RunTotal => TotalScore;

    /// <summary>Adds a delivered item's score to the running total (stopping at int.MaxValue) and shows it.</summary>
    public void AddScore(int value)
    {
        TotalScore = ProgressSteps.AddCoins(TotalScore, value);
        ShowScore();
    }

    protected override void OnFirstFrame() => StartSequence(FirstFrame());

    private IEnumerator FirstFrame()
    {
        ip = Host.FindFirst<Truck_Input_System>();
        ip?.Ui_Controls?.SetActive(false);
        mover = Host.Find(GameTags.Mover)?.GetComponent<Animation>();
        if (mover != null)
        {
            mover.Enabled = false;
        }
        var level = LevelIndex.Resolve(Progress.GetInt(ProgressKeys.LevelID), Math.Min(second.Length, minute.Length), Log, "levels in the time tables", ProgressKeys.LevelID);
        seconds = second[level];
        minutes = minute[level];
        dropped_item = false;
        StartSequence(countertext());
        TotalScore = Progress.GetInt(ProgressKeys.Coins);
        ShowScore();
        yield return CoinWriteWait;
        Progress.SetInt(ProgressKeys.Coins, TotalScore);
    }

    public IEnumerator countertext()
    {
        Time.TimeScale = 1f;
        yield return CountStep;
        counterobject?.SetActive(true);
        countdown?.SceneObject.SetActive(true);
        SetCount("Ready?");
        yield return CountStep;
        SetCount("3");
        yield return CountStep;
        SetCount("2");
        yield return CountStep;
        SetCount("1");
        yield return CountStep;
        SetCount("0");
        yield return CountStep;
        SetCount("GO!");
        yield return CountStep;
        counterobject?.SetActive(false);
        var sound = Progress.GetInt(ProgressKeys.Sound);
        if (sound == ProgressKeys.Set1)
        {
            Host.Audio.MasterVolume = 1f;
        }
        else if (sound == 0)
        {
            Host.Audio.MasterVolume = 0f;
        }
        ip?.Ui_Controls?.SetActive(true);
        yield return MoverDelay;
        if (mover != null)
        {
            mover.Enabled = true;
        }
    }

    protected override void OnFrame()
    {
        if (Finish_Point_Trigger.isreached || onetime_ads)
        {
            return;
        }
        TimeDown();
        if (dropped_item && !isFinish)
        {
            isFinish = true;
            var truck = Host.FindWithTag(GameTags.Player);
            var controller = truck?.GetComponent<Truck_Controller>();
            if (controller != null)
            {
                controller.canControl = false;
            }
            StartSequence(stop());
        }
    }

    public void TimeDown()
    {
        if (seconds > 0f)
        {
            seconds -= Time.DeltaTime;
            ShowTime();
        }
        else
        {
            // 59, not 60: each minute boundary restarts the seconds one frame after they ran out.
            seconds = 59f;
            if (minutes >= 1f)
            {
                minutes -= 1f;
            }
            else
            {
                seconds = 0f;
                minutes = 0f;
            }
        }
        if (minutes <= 0f && seconds <= 0f)
        {
            StartSequence(timefailedwait());
        }
    }

    public IEnumerator stop()
    {
        Log.Info(DropLine);
        onetime_ads = true;
        ip?.Ui_Controls?.SetActive(false);
        yield return FailWait;
        failMenu?.SetActive(true);
        Quillon.AdManager_Quillon.ShowInterstitial();
        Time.TimeScale = 0f;
        Host.Audio.MasterVolume = 0f;
    }

    public IEnumerator timefailedwait()
    {
        onetime_ads = true;
        Log.Info(TimeOutLine);
        ip?.Ui_Controls?.SetActive(false);
        Host.Audio.MasterVolume = 0f;
        if (timerText != null)
        {
            timerText.Text = "00:00";
        }
        yield return FailWait;
        failMenu?.SetActive(true);
        Time.TimeScale = 0f;
    }

    private void SetCount(string text)
    {
        if (countdown != null)
        {
            countdown.Text = text;
        }
    }

    private void ShowScore()
    {
        if (ScoreText != null)
        {
            ScoreText.Text = TotalScore.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void ShowTime()
    {
        var whole = Math.Max(0, (int)MathF.Floor(seconds));
        // The seconds field takes its leading 0 from the float, so 9.99 s and 9 s both read "09".
        var below10 = seconds < 10f;
        var key = below10 ? whole : whole + 1000;
        if (timerText == null || (key == shownSeconds && minutes.Equals(shownMinutes)))
        {
            return;
        }
        shownSeconds = key;
        shownMinutes = minutes;
        var minutesField = (minutes < 10f ? "0" : "") + minutes.ToString(CultureInfo.InvariantCulture);
        var secondsField = (below10 ? "0" : "") + whole.ToString(CultureInfo.InvariantCulture);
        timerText.Text = minutesField + ":" + secondsField;
    }
}
