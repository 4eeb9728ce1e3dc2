namespace TruckGame.Shared;

/// <summary>Stored settings of our own, beside the save format's keys.</summary>
public static class GameSettingKeys
{
    /// <summary>The input family: 1 the on-screen touch controls, anything else the keyboard and gamepad.</summary>
    public const string TouchControls = "TouchControls";
}
