namespace Velmora.Templates;

/// <summary>A box on the screen, by its middle. It serves as an <see cref="At"/> in any parent that is centred on the screen.</summary>
readonly record struct Place(float X, float Y, float Width, float Height)
{
    public Vector2 Size => new(Width, Height);

    public static implicit operator At(Place place) => At.Center(place.X, place.Y);

    public static Place Between(float left, float bottom, float right, float top) =>
        new((left + right) / 2, (bottom + top) / 2, right - left, top - bottom);
}
