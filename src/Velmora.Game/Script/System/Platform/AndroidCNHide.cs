namespace Velmora.Shell;

/// <summary>Marks an object that a build for mainland China would hide. This build shows it.</summary>
public sealed class AndroidCNHide : Component;
