namespace TruckGame.Input;

/// <summary>
/// Which family of input drives the truck, stored as a 32-bit integer: in <see cref="Keyboard"/>
/// the input hub reads keys and named axes itself each frame; in <see cref="Mobile"/> the
/// on-screen controls call its operations.
/// </summary>
public enum InputType
{
    Keyboard = 0,
    Mobile = 1,
}
