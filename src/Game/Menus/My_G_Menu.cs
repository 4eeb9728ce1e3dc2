using System.Collections;
using Quillon;
using TruckGame.Ads;
using TruckGame.Host;
using TruckGame.Shared;

namespace TruckGame.Menus;

/// <summary>
/// The main menu of the menu scene: fixes the resolution and the camera's aspect, runs the
/// first-run initialisation, keeps "Sound" in step with the sound toggle, shows the rectangle
/// banner, and offers the operations the menu's buttons are wired to. Keys: H asks to erase all
/// stored progress, E adds 14000 coins.
/// </summary>
public sealed class My_G_Menu : Component
{
    /// <summary>Coins a fresh install starts with.</summary>
    public int startingScore = FirstRunSetup.DefaultStartingScore;

    /// <summary>The sound on/off toggle.</summary>
    public Toggle? soundbtn;

    /// <summary>Screen width set on creation, pixels.</summary>
    public int xResolution = 1280;

    /// <summary>Screen height set on creation, pixels.</summary>
    public int yResolution = 720;

    /// <summary>
    /// The "Erase all progress?" dialog that key H opens. One unconfirmed key press must not wipe
    /// a player's coins and trucks, so the erase waits for its yes (<see cref="EraseAllProgress"/>).
    /// </summary>
    public SceneObject? eraseConfirm;

    /// <summary>Coins key E adds.</summary>
    public const int CheatCoins = 14000;

    /// <summary>The line logged once the store has been erased.</summary>
    public const string ErasedLine = "all stored progress erased";

    // 16:9, the layout the menus are drawn for.
    private const float Aspect = 1.7777778f;

    protected override void OnCreate()
    {
        Host.Screen.SetResolution(xResolution, yResolution, fullScreen: true);
        if (Host.Graphics.MainCamera is { } camera)
        {
            camera.Aspect = Aspect;
        }
        FirstRunSetup.Run(Progress, Log, startingScore, () =>
        {
            if (soundbtn != null)
            {
                soundbtn.IsOn = true;
            }
        });
    }

    protected override void OnFirstFrame()
    {
        // A level may have left the game paused.
        Time.TimeScale = 1f;
        switch (Progress.GetInt(ProgressKeys.Sound))
        {
            case ProgressKeys.Set1:
                SetSoundToggle(true);
                break;
            case 0:
                SetSoundToggle(false);
                break;
        }
        AdManager_Quillon.ShowRectangleBanner(RectangleBannerAdPosition.TOP);
    }

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(KeyCode.H))
        {
            eraseConfirm?.SetActive(true);
        }
        if (Input.GetKeyDown(KeyCode.E))
        {
            ProgressSteps.AddSaturating(Progress, ProgressKeys.Coins, CheatCoins);
        }
    }

    /// <summary>The yes of the erase dialog: every stored key goes, then the dialog closes.</summary>
    public void EraseAllProgress()
    {
        Progress.DeleteAll();
        Log.Info(ErasedLine);
        eraseConfirm?.SetActive(false);
    }

    public void StartBtnMenu()
    {
        AdManager_Quillon.ShowInterstitial();
        AdManager_Quillon.HideRectangleBanner();
    }

    public void Exit() => Host.Application.Quit();

    public void SetTrue(SceneObject target) => StartSequence(setTrue_wait(target));

    private IEnumerator setTrue_wait(SceneObject target)
    {
        yield return new WaitForSeconds(0.8f);
        target.SetActive(true);
    }

    public void SetFalse(SceneObject target) => target.SetActive(false);

    public void ToggleObject(SceneObject target) => target.SetActive(!target.ActiveSelf);

    public void LoadLevel(string name) => Host.LoadScene(name);

    /// <summary>Opens <paramref name="val"/> outside the game; returns whether the browser could be started.</summary>
    public bool OpenURL(string val) => Host.Application.OpenUrl(val);

    /// <summary>The sound toggle's value-changed handler.</summary>
    public void ToggleSound()
    {
        if (soundbtn is { IsOn: true })
        {
            Progress.SetInt(ProgressKeys.Sound, ProgressKeys.Set1);
            Host.Audio.MasterVolume = 1f;
        }
        else
        {
            Progress.SetInt(ProgressKeys.Sound, 0);
            Host.Audio.MasterVolume = 0f;
        }
    }

    private void SetSoundToggle(bool on)
    {
        if (soundbtn == null)
        {
            return;
        }
        if (soundbtn.IsOn != on)
        {
            // Its handler writes "Sound" and the master volume.
            soundbtn.IsOn = on;
        }
        else
        {
            // A toggle already in the stored state calls no handler; the volume must still follow it.
            Host.Audio.MasterVolume = on ? 1f : 0f;
        }
    }
}
