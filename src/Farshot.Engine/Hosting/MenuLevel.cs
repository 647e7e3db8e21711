namespace Farshot.Engine.Hosting;

/// <summary>A level as the pause menu lists it: its build index and the heading of its group.</summary>
public readonly record struct MenuLevel(int BuildIndex, string Group);
