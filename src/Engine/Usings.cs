global using System.Numerics;
global using Dandeh.Engine.Audio;
global using Dandeh.Engine.Input;
global using Dandeh.Engine.Mathematics;
global using Dandeh.Engine.Physics;
global using Dandeh.Engine.Platform;
global using Dandeh.Engine.Scenes;
global using Dandeh.Engine.Timing;
