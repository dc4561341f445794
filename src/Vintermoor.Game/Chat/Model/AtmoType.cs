namespace Vintermoor.Game.Chat;

/// <summary>The surroundings that a scene of the story plays in; the menus are at dusk.</summary>
public enum AtmoType { None, Rain, Sea, Night, Forest, Park, Cafe, Inside, Dusk }
