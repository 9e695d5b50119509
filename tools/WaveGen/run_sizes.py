import time, sys
from model import Model
from sizes import SizeModel
m = Model()
print("pieces", len(m.pieces))
import json,os
init=json.load(open(sys.argv[2])) if len(sys.argv)>2 else None
sm = SizeModel(m, seed=int(sys.argv[3]) if len(sys.argv)>3 else 1, init=init)
print("vars", len(sm.vars), "cost", sm.total)
t=time.time(); c=sm.anneal(int(sys.argv[1]) if len(sys.argv)>1 else 20000, t0=float(os.environ.get('T0','3'))); print("after", c, time.time()-t)
print("\n".join(sm.report()))
import json
print("size3", [sm.names[i] for i in range(len(sm.rows)) if sm.size[i]==3 and not sm.empty[i]])
print("size11", [sm.names[i] for i in range(len(sm.rows)) if sm.size[i]==11])
json.dump({f"{p[1][0]}{p[1][1]}": sm.x[j] for j,p in enumerate(sm.vars)}, open(os.environ.get("OUTJ","/tmp/wg/sizes.json"),"w"))
