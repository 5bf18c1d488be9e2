namespace Velmora.Framework;

/// <summary>Anything that a list view can show: table rows, saved records, rewards and the like.</summary>
public abstract class ListDataBase : Nullable;
