Console.WriteLine("Seatwise");
