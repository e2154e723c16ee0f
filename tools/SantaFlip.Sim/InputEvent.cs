/*
 * Carries one input action from the parsed text or the bot driver to the player that applies it.
 */
using System.Numerics;
using SantaFlip.Engine.Input;

namespace SantaFlip.Sim;

public enum InputEventKind { Key, Touch, Click }

/// <summary>One line of an input timeline.</summary>
public readonly record struct InputEvent(int Frame, InputEventKind Kind, Key Key, bool Down, int TouchId, TouchPhase Phase, Vector2 Position, string? Target, int Line);
