// The namespaces nearly every file of this project uses.
global using Pasture.Engine.Core;
global using System.Numerics;
global using Pasture.Engine.Timing;
global using Pasture.Engine.Platform;
