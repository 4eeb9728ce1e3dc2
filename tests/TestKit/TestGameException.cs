namespace TruckGame.Testing;

/// <summary>The kit could not do what the test asked (nothing to click, a condition never came true...).</summary>
public sealed class TestGameException : Exception
{
    public TestGameException(string message)
        : base(message)
    {
    }

    public TestGameException()
    {
    }

    public TestGameException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
