Console.WriteLine("Sumweave");
