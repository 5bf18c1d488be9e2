namespace Velmora.Engine;

/// <summary>A service that takes part in every frame. Services also run while the world is frozen.</summary>
public interface IWorldService
{
    /// <summary>After the clocks have advanced, before any component updates.</summary>
    void BeginFrame()
    {
    }

    /// <summary>After every component has finished the frame.</summary>
    void EndFrame()
    {
    }

    /// <summary>After the components' quit callbacks, before anything is destroyed.</summary>
    void Quit()
    {
    }
}
