namespace TruckGame.Host.Ads;

/// <summary>What a rewarded ad pays: an amount of a named type.</summary>
public sealed record Reward(double Amount, string Type);

/// <summary>The arguments of a user-earned-reward event.</summary>
public sealed class RewardEventArgs(Reward reward) : EventArgs
{
    /// <summary>The reward earned.</summary>
    public Reward Reward { get; } = reward;
}
