/*
 * Builds the game's setup, runs it in a window and returns the exit code.
 */
using Vintermoor.Content;
using Vintermoor.Desktop.Hosting;

NativeHeap.KeepSmall();
return WindowHost.Run(GameContent.CreateSetup(seed: Environment.TickCount), DesktopFacts.For(args));
