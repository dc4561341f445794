using Vintermoor.Content;
using Vintermoor.Desktop.Hosting;

return WindowHost.Run(GameContent.CreateSetup(seed: Environment.TickCount), DesktopFacts.For(args));
