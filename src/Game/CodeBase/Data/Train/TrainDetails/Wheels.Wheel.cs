using RailHaul.Engine.Physics;
using Scripts.gameplay.Train;

namespace CodeBase.Data.Train.TrainDetails;

public partial class Wheels
{
    /// <summary>One driven wheel: its joint and, on the joint's connected body, its collider and slide meter.</summary>
    public class Wheel
    {
        public WheelJoint2D? joint2D;
        public CircleCollider2D? collider2D;
        public SparkOnSlide? spark;
        public Rigidbody2D? body;

        public Wheel(WheelJoint2D joint)
        {
            joint2D = joint;
            body = joint.ConnectedBody;
            collider2D = body?.GetComponent<CircleCollider2D>();
            spark = body?.GetComponent<SparkOnSlide>();
        }
    }
}
