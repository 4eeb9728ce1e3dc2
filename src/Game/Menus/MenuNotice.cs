using System.Collections;
using TruckGame.Host;

namespace TruckGame.Menus;

/// <summary>A line of text shown over the menu for a few seconds: what went wrong, in plain words.</summary>
public sealed class MenuNotice : Component
{
    /// <summary>The notice's text label.</summary>
    public TextLabel? text;

    /// <summary>The object shown while a notice is up (the label's panel).</summary>
    public SceneObject? panel;

    /// <summary>Seconds of real time a notice stays up.</summary>
    public float seconds = 3f;

    /// <summary>Shows <paramref name="line"/> for <see cref="seconds"/> and logs it.</summary>
    public void Show(string line)
    {
        Log.Warning(line);
        if (text != null)
        {
            text.Text = line;
        }
        StopSequence("HideLater");
        panel?.SetActive(true);
        StartSequence("HideLater");
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSecondsRealtime(seconds);
        panel?.SetActive(false);
    }
}
