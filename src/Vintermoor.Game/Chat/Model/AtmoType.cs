namespace Vintermoor.Game.Chat;

/// <summary>The surroundings that a scene of the story plays in; the menus are at dusk.</summary>
/// <remarks>New ones go at the end, because saved sessions hold the number.</remarks>
public enum AtmoType { None, Rain, Sea, Night, Forest, Park, Cafe, Inside, Dusk, Orchard, LowTide }
