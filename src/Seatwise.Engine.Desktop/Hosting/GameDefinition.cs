namespace Seatwise.Engine.Desktop.Hosting;

/// <summary>
/// Plugs a game into the host: called once the window and its graphics device exist and the engine's
/// drawing, text and art services are registered, before the first frame. It registers the game's scenes
/// on the runtime, adds its own services and its drawers; the host then loads scene 0.
/// </summary>
public delegate void GameDefinition(DesktopGameContext context);
