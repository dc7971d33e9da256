using RailHaul.Engine.Physics;
using RailHaul.Engine.Rendering;
using Scripts.gameplay.Train;

namespace CodeBase.Data.Train.TrainDetails;

public partial class Wheels
{
    /// <summary>
    /// One driven wheel: its joint and, on the joint's connected body, its collider, slide meter and picture, and
    /// the grip its collider had on the template (given back by a repair).
    /// </summary>
    public class Wheel
    {
        public WheelJoint2D? joint2D;
        public CircleCollider2D? collider2D;
        public SparkOnSlide? spark;
        public Rigidbody2D? body;
        public SpriteRenderer? spriteRenderer;
        public float normalFriction;

        public Wheel(WheelJoint2D joint)
        {
            joint2D = joint;
            body = joint.ConnectedBody;
            collider2D = body?.GetComponent<CircleCollider2D>();
            spark = body?.GetComponent<SparkOnSlide>();
            spriteRenderer = body?.GameObject.GetComponentInChildren<SpriteRenderer>();
            normalFriction = collider2D?.Friction ?? 0;
        }
    }
}
