/*
 * Holds the palette and shared sizes that the page builders and widget helpers read, so a change
 * here reaches the whole menu.
 */
using TruckGame.Host;

namespace TruckGame.Scenes.Menu;

/// <summary>The menu scene's colours and sizes in one place.</summary>
internal static class MenuStyle
{
    public static readonly Color Panel = new(0.06f, 0.09f, 0.14f, 0.82f);
    public static readonly Color Dimmer = new(0f, 0f, 0f, 0.6f);
    public static readonly Color ButtonFace = Color.FromHex("#2B3A4E");
    public static readonly Color Primary = Color.FromHex("#E8941A");
    public static readonly Color Good = Color.FromHex("#2E9E5B");
    public static readonly Color Danger = Color.FromHex("#C0392B");
    public static readonly Color Text = Color.White;
    public static readonly Color SoftText = new(0.8f, 0.85f, 0.93f);
    public static readonly Color Gold = Color.FromHex("#FFD54A");

    /// <summary>
    /// Cards add 6 to this, giving them a radius of 20.
    /// </summary>
    public const float Corner = 14f;
    /// <summary>
    /// Must stay a compile-time constant, because the button helper uses it as a parameter's
    /// default value.
    /// </summary>
    public const float ButtonText = 28f;
}
