global using System.Numerics;
global using Velmora.Desktop.Rendering;
global using Velmora.Desktop.Windowing;
global using Velmora.Engine;
global using Velmora.Engine.Graphics;
global using Velmora.Engine.Input;
global using Velmora.Engine.Scenes;
global using Velmora.Engine.Storage;
