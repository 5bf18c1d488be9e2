namespace Velmora.Engine.Resources;

/// <summary>The current world's <see cref="ResourceStore"/>.</summary>
public static class Assets
{
    public static ResourceStore Store => World.Current.Service<ResourceStore>();

    /// <inheritdoc cref="ResourceStore.Load"/>
    public static T? Load<T>(string path) where T : class => Store.Load<T>(path);

    /// <inheritdoc cref="ResourceStore.Find"/>
    public static T? Find<T>(string path) where T : class => Store.Find<T>(path);

    /// <summary>The picture of that name. An empty name means no picture, and is no fault.</summary>
    public static SpriteImage? Sprite(string? name) => string.IsNullOrEmpty(name) ? null : Load<SpriteImage>(name);
}
