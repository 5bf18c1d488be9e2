namespace Velmora.Framework;

/// <summary>Hands the parts of a window the parameters that it was opened with.</summary>
public delegate void SetParamEvent(object?[] param);
