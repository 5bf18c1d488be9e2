namespace Velmora.Publisher;

/// <summary>Where in the game a rewarded video was asked for, shown and rewarded.</summary>
public readonly record struct PlumexVideoPlace(string ClickPlace, string ShowPlace, string RewardPlace);
