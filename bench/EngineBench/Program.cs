Console.WriteLine("engine bench: coming with the physics and tween systems");
