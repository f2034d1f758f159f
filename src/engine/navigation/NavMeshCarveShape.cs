/*
 * Selects how a carving volume's size is read and its footprint tested.
 */
namespace Morvantic.Engine;

public enum NavMeshCarveShape
{
    Box,
    Cylinder,
}
