// The namespaces nearly every file of this project uses.
global using Pasture.Engine.Core;
global using Pasture.Engine.UI;
global using System.Numerics;
global using Pasture.UI.Framework;
global using Pasture.World;
global using Pasture.Data;
global using Pasture.Engine.Rendering.Art;
global using Pasture.Engine.Platform;
global using Pasture.Engine.Rendering;
global using Pasture.Engine.Timing;
global using Pasture.Content;
global using Pasture.Engine.Tweening;
global using Pasture.Services.Native;
global using Pasture.Engine.Device;
global using static Pasture.Content.StyleSheet;
global using static Pasture.UI.Framework.UiFactory;
