/*
 * Carries one pixel's RGBA bytes, opaque when alpha is omitted, though default(Color32) has alpha
 * 0.
 */
namespace Tollivar.Engine;

public readonly record struct Color32(byte R, byte G, byte B, byte A = 255);
