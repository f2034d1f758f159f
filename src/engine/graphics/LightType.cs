/*
 * Sets whether a light shines as a sun, bulb or cone.
 */
namespace Morvantic.Engine;

/// <summary>
/// Directional is zero, so a default LightData has that type.
/// </summary>
public enum LightType { Directional, Point, Spot }
