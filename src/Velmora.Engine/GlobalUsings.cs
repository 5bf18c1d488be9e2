global using System.Numerics;
global using Velmora.Engine.Graphics;
global using Velmora.Engine.Input;
global using Velmora.Engine.Resources;
global using Velmora.Engine.Routines;
global using Velmora.Engine.Scenes;
global using Velmora.Engine.Text;
