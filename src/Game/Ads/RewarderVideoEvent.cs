namespace Quillon;

/// <summary>The ad manager's reward broadcast: told whether a rewarded video paid.</summary>
public delegate void RewarderVideoEvent(bool result);
