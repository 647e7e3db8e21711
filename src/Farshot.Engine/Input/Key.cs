namespace Farshot.Engine.Input;

/// <summary>Keyboard keys the game can ask about.</summary>
public enum Key
{
    /// <summary>No key.</summary>
    None,

    // The rest are named after the key itself; a summary each would only repeat the name.
#pragma warning disable CS1591
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Space, Enter, Escape, Backspace, Tab, Left, Right, Up, Down, F11, F12,
#pragma warning restore CS1591
}
