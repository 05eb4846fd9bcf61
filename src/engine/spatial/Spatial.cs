namespace Lib.Engine;

/// <summary>A node with a place in 3D space. Position, rotation and scale are relative to its parent.</summary>
public class Spatial(string pName = "") : Node(pName)
{
    private Placement mWorld;
    private bool mIsWorldKnown;

    public Vec3 Position { get; set => Change(ref field, value); }

    public Rotation Rotation { get; set => Change(ref field, value); } = Rotation.Identity;

    public Vec3 Scale { get; set => Change(ref field, value); } = Vec3.One;

    /// <summary>The rotation as degrees about x, y and z.</summary>
    public Vec3 Angles
    {
        get => Rotation.ToAngles();
        set => Rotation = Rotation.FromAngles(value.X, value.Y, value.Z);
    }

    public Placement World
    {
        get
        {
            if (!mIsWorldKnown)
                (mWorld, mIsWorldKnown) = (ParentWorld * Placement.Of(Position, Rotation, Scale), true);
            return mWorld;
        }
    }

    public Vec3 WorldPosition
    {
        get => World.Origin;
        set => Position = ParentWorld.InnerPoint(value);
    }

    public Rotation WorldRotation
    {
        get => ParentRotation * Rotation;
        set => Rotation = ParentRotation.Inverse() * value;
    }

    /// <summary>Where its z axis points in the world.</summary>
    public Vec3 Forward => WorldRotation * Vec3.Forward;

    private Placement ParentWorld => (Parent as Spatial)?.World ?? Placement.Identity;

    private Rotation ParentRotation => (Parent as Spatial)?.WorldRotation ?? Rotation.Identity;

    /// <summary>Turns it about an axis of its own space.</summary>
    public void Turn(Vec3 pAxis, double pDegrees) => Rotation *= Rotation.About(pAxis, pDegrees);

    public void LookAt(Vec3 pWorldPoint) => WorldRotation = Rotation.LookingAlong(pWorldPoint - WorldPosition);

    protected override void OnParentChanged() => ForgetWorld();

    protected override void OnLiveChanged() => Stage.Track(this);

    private void Change<T>(ref T rField, T pValue)
    {
        rField = pValue;
        ForgetWorld();
    }

    private void ForgetWorld()
    {
        if (!mIsWorldKnown)
            return;

        mIsWorldKnown = false;
        for (var i = 0; i < Children.Count; i++)
            (Children[i] as Spatial)?.ForgetWorld();
    }
}
