namespace TruckGame.Host;

/// <summary>The icons drawn in code for buttons and indicators.</summary>
public enum Icon
{
    /// <summary>No icon.</summary>
    None,
    /// <summary>Two upright bars.</summary>
    Pause,
    /// <summary>A right-pointing triangle.</summary>
    Play,
    /// <summary>A house.</summary>
    Home,
    /// <summary>A circular arrow.</summary>
    Retry,
    /// <summary>A loudspeaker with waves.</summary>
    SoundOn,
    /// <summary>A loudspeaker crossed out.</summary>
    SoundOff,
    /// <summary>An arrow pointing left.</summary>
    ArrowLeft,
    /// <summary>An arrow pointing right.</summary>
    ArrowRight,
    /// <summary>An arrow pointing up.</summary>
    ArrowUp,
    /// <summary>An arrow pointing down.</summary>
    ArrowDown,
    /// <summary>A steering wheel: rim, hub and three spokes.</summary>
    SteeringWheel,
    /// <summary>A camera.</summary>
    Camera,
    /// <summary>A horn (a flared trumpet).</summary>
    Horn,
    /// <summary>A cog wheel.</summary>
    Gear,
    /// <summary>A five-pointed star.</summary>
    Star,
    /// <summary>A padlock.</summary>
    Lock,
    /// <summary>A coin.</summary>
    Coin,
    /// <summary>A cross.</summary>
    Close,
    /// <summary>A tick.</summary>
    Check,
    /// <summary>A ring of fading dots (a loading indicator).</summary>
    Spinner,
    /// <summary>A pedal (accelerator or brake).</summary>
    Pedal,
}
