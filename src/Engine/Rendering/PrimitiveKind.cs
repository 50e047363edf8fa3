namespace Ledgecat.Engine;

/// <summary>Built-in shapes the renderer draws without vertex data.</summary>
public enum PrimitiveKind { Custom, Cube, Sphere, Capsule, Cylinder, Plane, Quad, Cone }
