import time, sys, json
from model import Model
from content import Filler
from repair import repair, Scorer
from wavegen import sizes_for
from checks import Checker
m = Model()
sizes = sizes_for(m, False)
f = Filler(m, sizes)
f.fill()
sc = Scorer(f)
t=time.time(); print(sc.score(detail=True), time.time()-t)
t=time.time(); print(repair(f, int(sys.argv[1]), log=print), time.time()-t)
ch = Checker(f.table()); fails = ch.run()
for n in ch.notes: print(n)
for x in fails: print("MISS", x)
print(len(fails))
