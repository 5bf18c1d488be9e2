/*
 * Gives each phase its own bit, so one value can combine several.
 */
namespace Velmora.Engine.Scenes;

[Flags]
enum FramePhases
{
    None = 0,
    FirstFrame = 1,
    Update = 2,
    LateUpdate = 4,
}
