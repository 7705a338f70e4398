using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Physics;

/// <summary>Roams an object freely inside a box, turning slowly, and puts it back inside when it leaves or meets an animal.</summary>
public sealed class RandomPositionScript : Component
{
    public float angleForRot;
    public float xPos1;
    public float xPos2;
    public float yPos1;
    public float yPos2;
    public float zPos1;
    public float zPos2;

    protected override void OnStart()
    {
        angleForRot = 0f;
        PlaceInBox();
    }

    protected override void OnUpdate()
    {
        angleForRot += 0.01f;

        // The rotation's own components read as degrees: within a degree of the heading, so it turns slowly.
        var q = Transform.Rotation;
        Transform.EulerAngles = new Vector3(q.X, q.Y + angleForRot, q.Z);
        var speed = Engine.Random.Range(5, 10);
        Transform.Position += Transform.Forward * (speed * Engine.Time.DeltaTime);
        var p = Transform.Position;
        if (p.X < xPos1 || p.X > xPos2 || p.Z < zPos1 || p.Z > zPos2)
        {
            Engine.Log.Info("asdfasdfasdfasdaaaaaaaaaaaaaaaaaaa");
            PlaceInBox();
        }
    }

    protected override void OnCollisionBegin(Collision collision)
    {
        if (collision.SceneObject.Tag == "Animal")
        {
            PlaceInBox();
        }
    }

    private void PlaceInBox()
    {
        var random = Engine.Random;
        Transform.Position = new Vector3(random.Range(xPos1, xPos2), random.Range(yPos1, yPos2), random.Range(zPos1, zPos2));
    }
}
