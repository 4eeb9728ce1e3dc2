namespace TruckGame.Host.Ads;

/// <summary>What a load asks the ad network for: a set of extra key-value parameters.</summary>
/// <remarks>Immutable once built, so a request may be read on any thread. Build a new one for every load.</remarks>
public sealed class AdRequest
{
    private readonly KeyValuePair<string, string>[] _extras;

    private AdRequest(KeyValuePair<string, string>[] extras) => _extras = extras;

    /// <summary>The extra parameters in the order they were added.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Extras => _extras;

    /// <summary>The value of an extra parameter, or null when the request does not carry it.</summary>
    public string? GetExtra(string key)
    {
        foreach (var (k, v) in _extras)
        {
            if (k == key)
            {
                return v;
            }
        }
        return null;
    }

    /// <inheritdoc />
    public override string ToString() =>
        _extras.Length == 0 ? "no extras" : string.Join(",", _extras.Select(e => e.Key + "=" + e.Value));

    /// <summary>Builds an <see cref="AdRequest"/>.</summary>
    public sealed class Builder
    {
        private readonly List<KeyValuePair<string, string>> _extras = [];

        /// <summary>Adds an extra parameter; a key added again replaces the earlier value.</summary>
        public Builder AddExtra(string key, string value)
        {
            ArgumentException.ThrowIfNullOrEmpty(key);
            ArgumentNullException.ThrowIfNull(value);
            _extras.RemoveAll(e => e.Key == key);
            _extras.Add(new(key, value));
            return this;
        }

        /// <summary>The request with the parameters added so far.</summary>
        public AdRequest Build() => new([.. _extras]);
    }
}
