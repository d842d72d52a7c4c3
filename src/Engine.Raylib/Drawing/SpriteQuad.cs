namespace Engine.Desktop;

/// <summary>
/// One textured rectangle in a sprite's local plane (world units, y up, centred on the object) with
/// the part of the picture it shows (u right, v down from the picture's top edge).
/// </summary>
public readonly record struct SpriteQuad(float X0, float Y0, float X1, float Y1, float U0, float V0, float U1, float V1);
